/*
 * Drives a skeleton through short animations on a headless engine and checks which events and
 * completions it reports, and in what order. Listen builds the skeleton and has it write its
 * events and completions into _heard, so a test plays, advances and then compares that list. Parse
 * makes the figure, whose metadata draws on the shared Set; the tests of parsing call it directly
 * and read the clips or the error.
 */
namespace Quorvane.Tests;

public sealed class SkeletonTests : IDisposable
{
    private const string Set = """
        animation idle 1
        animation attack 1
          events 0:start 0.5:middle 1:end
        motion flurry 1
          repeat 0.25 0.5
          events 0.125:ready 0.375:hit 0.75:done
          arm x linear 0.25:0 0.5:100
        """;

    private readonly HeadlessEngine _engine = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.5f)]
    [InlineData(7)]
    public void EveryEventFiresOnceAndBeforeTheCompletionAtAnySpeed(float step)
    {
        var skeleton = Listen();
        skeleton.Play("attack", loop: false);
        // A step of 7 advances twice: the first call crosses all three events and the end at once,
        // the second starts past the end and must add nothing.
        for (var time = 0f; time < 8; time += step)
            skeleton.Advance(step);

        Assert.Equal(["start", "middle", "end", "attack completed"], _heard);
        Assert.Equal(1, skeleton.TrackTime);
    }

    [Fact]
    public void ALoopCompletesOncePerLapEvenWithinOneAdvance()
    {
        var skeleton = Listen();
        skeleton.Play("attack", loop: true);
        // 2.25 seconds are two laps of one second and a quarter of the third, which reaches start
        // at 0 but not middle at 0.5.
        skeleton.Advance(2.25f);

        string[] lap = ["start", "middle", "end", "attack completed"];
        Assert.Equal([.. lap, .. lap, "start"], _heard);
    }

    [Theory]
    [InlineData("replace")]
    [InlineData("restart")]
    [InlineData("clear")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void AHandlerThatEndsTheAnimationDropsTheRestOfIt(string way)
    {
        var skeleton = Listen();
        Action end = way switch
        {
            "replace" => () => skeleton.Play("idle", loop: true),
            "restart" => () => skeleton.Play("attack", loop: false),
            "clear" => skeleton.ClearTrack,
            "deactivate" => () => skeleton.Node.SetActive(false),
            _ => skeleton.Node.DestroyNow,
        };
        // This handler joins after the one from Listen, so middle is noted before the animation
        // ends. The 4.5 seconds left of the advance must not flow into what was started instead,
        // or idle would complete and a restarted attack would say start again.
        skeleton.AnimationEvent += name => (name == "middle" ? end : null)?.Invoke();

        skeleton.Play("attack", loop: false);
        skeleton.Advance(5);

        Assert.Equal(["start", "middle"], _heard);
    }

    [Fact]
    public void ItRunsUndrawnOnItsOwnSpeedTimesTheGames()
    {
        var skeleton = Listen();
        skeleton.Play("attack", loop: false);
        skeleton.TimeScale = 0;
        _engine.Run(1);
        Assert.Empty(_heard);

        (skeleton.TimeScale, Time.TimeScale) = (1.5f, 2);
        // 0.2 seconds times 1.5 times 2 gives a track time of 0.6.
        _engine.Run(0.2);
        Assert.Equal(0.6, skeleton.TrackTime, 0.01);
        Assert.Equal(0, ModuleSystem.Get<RenderModule>().Rasters.BakeCount);
    }

    [Fact]
    public void AFigureOverridesEventsAndRepeatsWithoutChangingTheSharedSet()
    {
        var figure = Parse("""
            animation attack
              events 0.75
            animation skill from flurry times 3
            """);

        Assert.Equal(["idle", "attack", "skill"], figure.Animations.Select(clip => clip.Name));
        Assert.Equal([new ClipEvent("hit", 0.75f)], figure.FindAnimation("attack")!.Events);
        Assert.Equal(3, Parse("").FindAnimation("attack")!.Events.Count);

        // Each extra pass adds the 0.25 seconds between 0.25 and 0.5, so three passes last 1 + 2 ×
        // 0.25 = 1.5. The hit at 0.375 comes again at 0.625 and 0.875, and done moves from 0.75 to
        // 1.25; ToTrackTime takes these back to the motion's own times.
        var skill = figure.FindAnimation("skill")!;
        Assert.Equal(1.5f, skill.Duration);
        Assert.Equal([0.125f, 0.375f, 0.625f, 0.875f, 1.25f], skill.Events.Select(moment => moment.Time));
        Assert.Equal(0.375f, skill.ToTrackTime(0.875f));
        Assert.Equal(0.75f, skill.ToTrackTime(1.25f));
    }

    [Theory]
    [InlineData("animation skill from nothing", "nothing")]
    [InlineData("animation skill 0", "above 0")]
    [InlineData("animation skill from attack times 2", "repeat")]
    [InlineData("animation attack\n events 1.5", "outside")]
    [InlineData("animation attack\n arm spin 0:1", "spin")]
    [InlineData("animation attack\n arm x 0.5:1 0.2:0", "order")]
    [InlineData("animation attack\n leg x 0:1", "leg")]
    public void AMistakeNamesTheFileAndWhatIsWrong(string lines, string clue)
    {
        var error = Assert.Throws<InvalidDataException>(() => Parse(lines));
        Assert.StartsWith("dummy.svg", error.Message);
        Assert.Contains(clue, error.Message);
    }

    private static Figure Parse(string lines)
    {
        var resources = ModuleSystem.Get<ResourceModule>();
        // Overridden once only, since a new override makes the next load parse the set again, and
        // a change made to the shared set would go unseen.
        if (!resources.HasAsset("shared"))
            resources.Override("shared", Set);
        return Figure.Parse("dummy", $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9">
              <metadata>use shared
                {lines}</metadata>
              <g id="arm"><rect width="9" height="9"/></g>
            </svg>
            """, resources.LoadAsset<AnimationSet>);
    }

    private Skeleton Listen()
    {
        var skeleton = Node.CreateRoot("Fighter").AddComponent<Skeleton>();
        skeleton.Figure = Parse("");
        skeleton.AnimationEvent += _heard.Add;
        skeleton.Completed += clip => _heard.Add($"{clip.Name} completed");
        return skeleton;
    }
}
