/*
 * Drives the game in batches of random moves, with a check after each batch that walks back to the
 * main screen and audits the save. Errors are collected after each move, while the queue of last
 * moves still shows what led to them. A failed walk back ends the play, so one instance gets stuck
 * once at most. Choices come from the dice passed in, so an added, dropped or reordered draw
 * changes the rest of a seeded run.
 */
namespace Quorvane.Dev;

/// <summary>Plays one game at random, and notes every error and every place with no way back to the main screen.</summary>
public sealed class Monkey(Driver game, Random dice)
{
    private const int TapsBetweenChecks = 400;
    private const int RememberedMoves = 12;

    /// <summary>Every window has ways out; taking them less often lets the monkey get deep into the game.</summary>
    private const double ChanceToTakeAWayOut = 0.25;

    private static readonly string[] WaysOut = ["_btnMask", "_btnClose", "_btnBack", "_btnCancel"];
    private static readonly string[] Words = ["", " ", "QUORVANE", "礼包", "<color=#FF0000>", "{0}", "../x", "99999999999999999999"];

    private readonly Queue<string> _lastMoves = new();
    /// <summary>
    /// How many entries of game.Errors have been noted already, so that none is noted twice.
    /// </summary>
    private int _errorsNoted;

    public int Taps { get; private set; }

    public int TimesStuck { get; private set; }

    /// <summary>Each error with the moves that led to it.</summary>
    public List<string> Errors { get; } = [];

    public HashSet<string> WindowsSeen { get; } = [];

    public void Play(int taps)
    {
        while (Taps < taps && TimesStuck == 0)
        {
            // With 1000 taps the batches end at 400, 800 and 1000. A double tap may overshoot by
            // one, from 399 to 401. Waits, drags and other moves without a tap leave the count as
            // it is.
            for (var until = Math.Min(taps, Taps + TapsBetweenChecks); Taps < until;)
            {
                Move();
                if (Application.IsQuitting)
                    Restart();
                NoteErrors();
                WindowsSeen.UnionWith(Controls.ShownWindows);
            }

            Check();
        }
    }

    private void Move()
    {
        // The first matching case wins, so the bounds must rise, and each weight is the gap to the
        // bound before: a double tap has 800 - 730 = 70 in 1000, a restart only the 999, 1 in
        // 1000.
        switch (dice.Next(1000))
        {
            case < 730:
                Tap(PickControl(), times: 1);
                break;
            case < 800:
                Tap(PickControl(), times: 2);
                break;
            case < 830:
                TapTwoControlsAtOnce();
                break;
            case < 890:
                Tap(AnyPoint(), times: 1);
                break;
            case < 905:
                game.HoldAt(PickControl(), dice.NextDouble() * 2);
                break;
            case < 950:
                game.Drag(dice.Next(2) == 0 ? AnyPoint() : PickControl(), AnyPoint(), seconds: 0.15);
                break;
            case < 958:
                game.Type(Words[dice.Next(Words.Length)]);
                break;
            case < 962:
                game.Send(InputEvent.Scrolled(AnyPoint(), new Vector2(0, dice.Next(-9, 10))));
                break;
            case < 994:
                game.Wait(dice.Next(10) == 0 ? 20 : 1);
                break;
            case < 999:
                Remember("skip");
                game.Skip(SomeTime());
                break;
            default:
                Restart();
                break;
        }
    }

    /// <summary>Taps and moves on after a frame or a few, often before the game has reacted.</summary>
    private void Tap(Vector2 point, int times)
    {
        for (var i = 0; i < times; i++, Taps++)
        {
            game.Host.Send(InputEvent.Down(point));
            game.Host.Send(InputEvent.Up(point));
        }

        // One step follows the whole series, of 1 to 5 frames after a single tap and 2 to 6 after
        // a double one.
        game.Step(times + dice.Next(5));
    }

    private void TapTwoControlsAtOnce()
    {
        var (first, second) = (PickControl(), PickControl());
        game.Host.Send(InputEvent.Down(first));
        game.Host.Send(InputEvent.Up(first));
        Tap(second, times: 1);
        game.Step();
    }

    private Vector2 PickControl()
    {
        var controls = Controls.LiveControls().ToArray();
        dice.Shuffle(controls);
        var mayLeave = dice.NextDouble() < ChanceToTakeAWayOut;
        // False sorts before true and the sort is stable, so ways out go last while the rest keep
        // their shuffled order. They are still taken when nothing else has a tap point. When
        // leaving is allowed, the keys are all equal and the shuffle alone decides.
        foreach (var control in controls.OrderBy(control => !mayLeave && WaysOut.Contains(control.Name)))
        {
            if (Controls.TapPoint(control) is { } point)
            {
                Remember(control.Path[Controls.Root.Path.Length..]);
                return point;
            }
        }

        return AnyPoint();
    }

    private Vector2 AnyPoint() => Screen.Size * new Vector2(dice.NextSingle(), dice.NextSingle());

    /// <summary>
    /// One time in four up to 30 hours, otherwise less than one hour.
    /// </summary>
    private TimeSpan SomeTime() => TimeSpan.FromHours(dice.Next(4) == 0 ? dice.NextDouble() * 30 : dice.NextDouble());

    private void Restart()
    {
        var crash = dice.Next(3) == 0;
        Remember(crash ? "crash" : "restart");
        // Errors still pending are noted before the game goes down, with this restart as the last
        // move in their list.
        NoteErrors();
        try
        {
            game.Restart(SomeTime(), crash);
        }
        catch (DriverException exception)
        {
            // A failed restart counts as an error and the play goes on.
            Note(exception.Message);
        }
    }

    private void Check()
    {
        if (game.TryReturnToMainScreen())
        {
            foreach (var problem in SaveAudit.Run())
                Note(problem);
        }
        else
        {
            TimesStuck++;
            Console.Error.WriteLine($"Stuck on {string.Join(", ", Controls.ShownWindows)} after {string.Join(" > ", _lastMoves)}");
        }

        // Also catches errors raised on the way back or during the audit.
        NoteErrors();
    }

    private void Remember(string move)
    {
        _lastMoves.Enqueue(move);
        if (_lastMoves.Count > RememberedMoves)
            _lastMoves.Dequeue();
    }

    private void NoteErrors()
    {
        for (; _errorsNoted < game.Errors.Count; _errorsNoted++)
        {
            var error = game.Errors[_errorsNoted];
            Note(error.StackTrace.Length > 0 ? error.StackTrace : error.Message);
        }
    }

    /// <summary>
    /// MonkeyVerb groups errors by their first two lines and drops the one containing "at tap", so
    /// the two must change together.
    /// </summary>
    private void Note(string error) => Errors.Add($"{error}\n  at tap {Taps}, after\n    {string.Join("\n    ", _lastMoves)}");
}
