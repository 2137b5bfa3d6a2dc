/*
 * Drives ClassObjectPoolMgr with a small class pair, SkillFrame and Skill, whose members start at
 * 1 or non-null so that a wipe shows. Both write what the pool does to them into Calls, which the
 * tests read back in order. Each test starts its own HeadlessEngine before it touches the pool.
 */
namespace Quorvane.Tests;

/// <summary>The pool of skills, buffs and affixes.</summary>
public sealed class ClassObjectPoolTests
{
    private static ClassObjectPoolMgr Pool => ClassObjectPoolMgr.Instance;

    [Fact]
    public void EvenAFreshObjectIsWipedExceptForReadOnlyAndBasePrivateMembers()
    {
        using var engine = new HeadlessEngine();
        var skill = Spawn();

        Assert.Equal((0, 0, 0, null), (skill.Own, skill.Inherited, skill.PrivatelySet, skill.Target));
        Assert.Equal((1, 1), (skill.ReadOnly, skill.BasePrivate));
        // The wipe runs before OnLoaded, so values set in OnLoaded would last. Watched is declared
        // in both classes, yet its setter runs once.
        Assert.Equal(["set 0", "loaded"], skill.Calls);
    }

    [Fact]
    public void TheLastRecycledComesBackFirstAndOnlyOnce()
    {
        using var engine = new HeadlessEngine();
        var (first, second) = (Spawn(), Spawn());
        Pool.Recycle(first);
        Pool.Recycle(second);
        // The second Recycle of the same object must do nothing: otherwise the third Spawn below
        // could hand it out again, and "unloaded" would be recorded twice.
        Pool.Recycle(second);

        Assert.Equal([second, first], [Spawn(), Spawn()]);
        Assert.DoesNotContain(Spawn(), (Skill[])[first, second]);
        Assert.Single(second.Calls, "unloaded");
    }

    /// <summary>
    /// With a time scale of 0 no game time passes, so 661 seconds of running leave the object in
    /// the pool.
    /// </summary>
    [Theory]
    [InlineData(599, 1, true)]
    [InlineData(661, 1, false)]
    [InlineData(661, 0, true)]
    public void AnObjectIsDroppedAfterTenIdleMinutesOfGameTime(int seconds, int timeScale, bool isKept)
    {
        using var engine = new HeadlessEngine();
        var skill = Spawn();
        Pool.Recycle(skill);
        Time.TimeScale = timeScale;
        engine.Run(seconds);
        Assert.Equal(isKept, Spawn() == skill);
    }

    /// <summary>
    /// SkillFrame does implement IReuseable but is abstract, so it cannot be created and gets the
    /// message about the constructor.
    /// </summary>
    [Theory]
    [InlineData(typeof(string), "未实现IReuseable接口!")]
    [InlineData(typeof(SkillFrame), "类型:Quorvane.Tests.ClassObjectPoolTests+SkillFrame请提供无参构造函数!")]
    public void UnfitClassesAreRefused(Type type, string message)
    {
        using var engine = new HeadlessEngine();
        Assert.Equal(message, Assert.Throws<InvalidOperationException>(() => Pool.Spawn(type)).Message);
    }

    private static Skill Spawn() => (Skill)Pool.Spawn(typeof(Skill));

    private abstract class SkillFrame : IReuseable
    {
        protected internal int Inherited = 1;

        /// <summary>
        /// Having no setter, the list outlives the wipe and keeps its entries from one spawn to the
        /// next.
        /// </summary>
        public List<string> Calls { get; } = [];

        public int PrivatelySet { get; private set; } = 1;

        public int BasePrivate => Hidden;

        public virtual int Watched
        {
            set => Calls.Add($"set {value}");
        }

        /// <summary>
        /// Private to the base class, so it keeps its 1; PrivatelySet is wiped because the property
        /// itself is public, though its setter is not.
        /// </summary>
        private int Hidden { get; set; } = 1;

        public void OnLoaded() => Calls.Add("loaded");

        public void OnUnloaded() => Calls.Add("unloaded");
    }

    private sealed class Skill : SkillFrame
    {
        public readonly int ReadOnly = 1;
        public int Own = 1;

        public object? Target { get; set; } = new();

        public override int Watched
        {
            set => base.Watched = value;
        }
    }
}
