/*
 * Follows managers from first use to release, then checks type lookup and event listeners in a
 * running game. Three nested managers write their callbacks into the static list Calls, which the
 * tests compare in order. Disposing the engine releases the managers, so a second run in the same
 * process has to begin without any.
 */
namespace Quorvane.Tests;

/// <summary>The life of managers, and the services that the hand-over sets up.</summary>
public sealed class SingletonTests
{
    private static readonly List<string> Calls = [];

    /// <summary>
    /// The list is static while xUnit makes a new instance for each test, so entries of the test
    /// before must be cleared here.
    /// </summary>
    public SingletonTests() => Calls.Clear();

    [Fact]
    public void ManagersAreTickedAndReleasedNewestFirstAndNoneSurvivesTheRun()
    {
        // The second round shows that nothing is left of the first: IsValid is false again and the
        // same calls recur.
        for (var run = 0; run < 2; run++)
        {
            Calls.Clear();
            using (var engine = new HeadlessEngine())
            {
                Assert.False(Ticking.IsValid || Faulty.IsValid || OnNode.IsValid);
                Ticking.Instance.Active();
                Faulty.Instance.Active();
                OnNode.Active();
                engine.Step();
            }

            // Faulty was created after Ticking and is released before it. Its exception neither
            // stops the release of Ticking nor leaves the engine's Dispose.
            Assert.Equal(["init", "load", "tick", "release faulty", "release"], Calls);
        }
    }

    [Fact]
    public void ANodeManagerAdoptsItsSceneNodeDestroysDuplicatesAndComesBackAfterARelease()
    {
        using var engine = new HeadlessEngine();
        // The node carries the class name and its component comes first, so it becomes the
        // instance; the later one loses its whole node.
        var placed = Node.CreateRoot(nameof(OnNode)).AddComponent<OnNode>();
        var duplicate = Node.CreateRoot("Other").With<OnNode>();
        engine.Step();

        Assert.Same(placed, OnNode.Instance);
        Assert.True(placed.Node.KeepAcrossScenes && duplicate.IsDestroyed);

        OnNode.Release();
        var successor = OnNode.Instance;
        engine.Step();
        Assert.NotSame(placed, successor);
        Assert.Same(successor, OnNode.Instance);
        // One load is for the placed component and one for the successor; the duplicate is
        // destroyed without OnLoad being called.
        Assert.Equal(["load", "load"], Calls);
    }

    [Fact]
    public void ClassesAreFoundByExactFullNameAndEventsReachTheirOwnListenersOnce()
    {
        using var game = new RulesOnlyGame();
        Assert.Equal(typeof(HeroData), CodeTypeMgr.Instance.GetType("GameLogic.HeroData"));
        Assert.Null(CodeTypeMgr.Instance.GetType("HeroData"));

        static void OnChanged(int heroId) => Calls.Add($"hero {heroId}");
        // The same listener is added twice but hears the event once, and a single removal silences
        // it. Hero 2 goes out under another id and is not heard either.
        GameEvent.AddEventListener(IHeroLogicEvent_Event.OnHeroDataChanged, OnChanged);
        GameEvent.AddEventListener(IHeroLogicEvent_Event.OnHeroDataChanged, OnChanged);
        GameEvent.Get<IHeroLogicEvent>().OnHeroDataChanged(1);
        GameEvent.Get<IHeroLogicEvent>().OnHeroLevelChanged(2);
        GameEvent.RemoveEventListener(IHeroLogicEvent_Event.OnHeroDataChanged, OnChanged);
        GameEvent.Get<IHeroLogicEvent>().OnHeroDataChanged(3);
        Assert.Equal(["hero 1"], Calls);
    }

    private sealed class Ticking : Singleton<Ticking>, IUpdate
    {
        public void OnUpdate() => Calls.Add("tick");

        protected override void OnInit() => Calls.Add("init");

        protected override void OnRelease() => Calls.Add("release");
    }

    /// <summary>
    /// Throws on release on purpose, to test that the managers released after it still get their
    /// turn.
    /// </summary>
    private sealed class Faulty : Singleton<Faulty>
    {
        protected override void OnRelease()
        {
            Calls.Add("release faulty");
            throw new InvalidOperationException();
        }
    }

    private sealed class OnNode : SingletonBehaviour<OnNode>
    {
        protected override void OnLoad() => Calls.Add("load");
    }
}
