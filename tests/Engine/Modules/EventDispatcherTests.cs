/*
 * Checks that the dispatcher matches listeners by id and signature, and that it stays consistent
 * when listeners change the list or throw during a send. The listeners write to a shared list of
 * calls, which shows who ran and in what order.
 */
namespace Quorvane.Tests;

public sealed class EventDispatcherTests
{
    private const int Id = 1;

    private readonly EventDispatcher _events = new();
    private readonly List<string> _calls = [];

    [Fact]
    public void Duplicates_are_refused_and_other_signatures_skipped()
    {
        Assert.True(_events.AddListener(Id, Second));
        // Each mention of the method makes a new delegate, so duplicates must be found by
        // equality, not by reference.
        Assert.False(_events.AddListener(Id, Second));
        _events.AddListener(Id, (int number) => _calls.Add($"number {number}"));

        _events.Send(Id);
        _events.Send(Id, 7);

        Assert.Equal(["second", "number 7"], _calls);
    }

    [Fact]
    public void Changes_during_a_delivery_wait_for_the_outermost_send()
    {
        var nested = false;
        _events.AddListener(Id, () =>
        {
            if (!nested)
            {
                nested = true;
                _events.RemoveListener(Id, Second);
                _events.AddListener(Id, Third);
                _events.Send(Id);
            }
        });
        _events.AddListener(Id, Second);

        _events.Send(Id);
        _events.Send(Id);

        // The nested send and the rest of the outer one both still call Second; only the next send
        // sees Third.
        Assert.Equal(["second", "second", "third"], _calls);
    }

    [Fact]
    public void A_listeners_error_reaches_the_sender_and_leaves_the_id_usable()
    {
        Action failing = () => throw new InvalidOperationException();
        _events.AddListener(Id, failing);
        _events.AddListener(Id, Second);

        Assert.Throws<InvalidOperationException>(() => _events.Send(Id));
        // Takes effect at once only if the throwing send was properly ended. Otherwise the removal
        // would keep waiting, and the next send would throw again.
        _events.RemoveListener(Id, failing);
        _events.Send(Id);

        Assert.Equal(["second"], _calls);
    }

    private void Second() => _calls.Add("second");

    private void Third() => _calls.Add("third");
}
