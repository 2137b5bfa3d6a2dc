/*
 * Checks single tweens and sequences on a node's transform: start values, loops, yoyo, killing,
 * rotation and the end of a tween whose node is gone. Each test starts its own HeadlessEngine,
 * creates the tween and lets Run or Step play it, with nothing else needed to start it. Run times
 * are chosen to stop inside a step or to go past the end, and the module's Count shows whether
 * finished tweens were let go.
 */
namespace Quorvane.Tests;

public sealed class TweenTests
{
    [Fact]
    public void A_step_of_a_sequence_takes_its_start_value_when_it_starts()
    {
        using var engine = new HeadlessEngine();
        var box = Node.CreateRoot("Box").Transform;
        var calls = 0;
        new Sequence()
            .Append(box.TweenLocalMove(new Vector3(10, 0, 0), 0.5f))
            .Join(box.TweenScale(3, 0.25f))
            .AppendCallback(() => calls++)
            .AppendInterval(0.5f)
            .Append(box.TweenLocalMoveBy(new Vector3(4, 0, 0), 1).SetEase(Ease.Linear));

        engine.Run(1.5);
        // The last step begins at second 1 from x 10, not from the 0 at which the sequence was
        // built. Half a second of its linear 4 makes 12.
        Assert.Equal(12, box.LocalPosition.X, 0.01);

        engine.Run(0.6);
        Assert.Equal((14f, 3f, 1), (box.LocalPosition.X, box.LocalScale.X, calls));
        Assert.Equal(0, ModuleSystem.Get<TweenModule>().Count);
    }

    [Fact]
    public void A_looping_sequence_plays_every_step_and_callback_on_every_lap()
    {
        using var engine = new HeadlessEngine();
        var box = Node.CreateRoot("Box").Transform;
        var seen = new List<float>();
        new Sequence()
            .AppendCallback(() => seen.Add(box.LocalScale.X))
            .Append(box.TweenScale(2, 0.5f))
            .AppendCallback(() => seen.Add(box.LocalScale.X))
            .SetLoops(3);

        engine.Run(2);

        // Each lap must start from scale 1 again before its first callback looks.
        Assert.Equal([1, 2, 1, 2, 1, 2], seen);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 5)]
    public void A_finite_yoyo_ends_exactly_on_one_of_its_ends(int loops, float end)
    {
        using var engine = new HeadlessEngine();
        var box = Node.CreateRoot("Box").Transform;
        // OutBack shoots past its goal on the way, and the comparison below has no tolerance, so
        // the last frame has to set the end value itself. Two laps go out and back to 1, three end
        // at 5.
        box.TweenScale(5, 0.13f).SetEase(Ease.OutBack).SetLoops(loops, yoyo: true);

        engine.Run(1);

        Assert.Equal(end, box.LocalScale.X);
    }

    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(true, 4, true)]
    public void Killing_a_targets_tweens_ends_its_sequence_and_whoever_awaits_it(bool complete, float scale, bool completed)
    {
        using var engine = new HeadlessEngine();
        var box = Node.CreateRoot("Box").Transform;
        var didComplete = false;
        var waiting = Await(new Sequence().AppendInterval(1).Append(box.TweenScale(4, 1)).OnComplete(() => didComplete = true));
        // Stops within the interval, before the scaling has begun; killing by target must still
        // find the sequence that holds it.
        engine.Run(0.5);

        box.KillTweens(complete);
        // Long enough for a surviving sequence to reach scale 4, so a scale of 1 proves that it is
        // dead.
        engine.Run(2);

        Assert.Equal((scale, completed, true), (box.LocalScale.X, didComplete, waiting.IsCompleted));

        static async Task Await(Tween tween) => await tween;
    }

    [Theory]
    [InlineData(false, -10)]
    [InlineData(true, 710)]
    public void Rotation_takes_the_shortest_way_unless_told_otherwise(bool beyond360, float end)
    {
        using var engine = new HeadlessEngine();
        var box = Node.CreateRoot("Box").Transform;
        // 710 is 10 short of two full turns, so the shortest way from 0 leads to -10.
        box.TweenRotate(710, 0.2f, beyond360);

        engine.Run(0.3);

        Assert.Equal(end, box.LocalRotation);
    }

    [Fact]
    public void An_endless_tween_dies_with_its_node()
    {
        using var engine = new HeadlessEngine();
        var box = Node.CreateRoot("Box").Transform;
        box.TweenScale(2, 1).SetLoops(Tween.Endless, yoyo: true);

        box.Node.Destroy();
        engine.Step(2);

        Assert.Equal(0, ModuleSystem.Get<TweenModule>().Count);
    }
}
