namespace Quorvane.ContentBuilder;

/// <summary>How a skill class uses the asset in its row's BulletLocation.</summary>
internal enum EffectUse
{
    None,

    /// <summary>A projectile or a visual, which only has to play.</summary>
    Shown,

    /// <summary>Each event of its animation is a blow.</summary>
    Blows,

    /// <summary>Its blows are followed by the event "OnDamageEnd".</summary>
    BlowsThenEnd,
}

/// <summary>What a skill class expects of its row and of the art; every skill class is listed here.</summary>
/// <param name="Parameters">How many values of each level it reads.</param>
/// <param name="BlowsAt">The parameter that is its number of blows; without one it strikes once.</param>
internal sealed record SkillContract(int Parameters, EffectUse Effect = EffectUse.None, int? BlowsAt = null, bool HasArea = false)
{
    private const string HeroActive = "Hero_{0}_Active_Skill_1";
    private const string BossActive = "Boss_{0}_Active_Skill_1";
    private const string BossPassive = "Boss_{0}_Passive_Skill_1";
    private const string EliteActive = "Elite_{0}_Active_Skill_1";
    private const string MinionActive = "Minion_{0}_Active_Skill_1";

    private static readonly Dictionary<string, SkillContract> ByClass = Index(
        ("{0}NormalAttackSkill", "Melee", new(3)),
        ("{0}NormalAttackSkill", "Ranged", new(3, EffectUse.Shown)),

        (HeroActive, "Dalph Dino Eloon Gily Irin Shyper Spartan Turner", new(1)),
        (HeroActive, "Adel Aurora", new(2)),
        (HeroActive, "Sharon Sting", new(2, BlowsAt: 0)),
        (HeroActive, "Rakstar", new(4, BlowsAt: 0)),
        (HeroActive, "Floria", new(1, EffectUse.Shown)),
        (HeroActive, "Adolph Elle", new(1, EffectUse.Blows)),
        (HeroActive, "Basil Muel", new(1, EffectUse.Blows, HasArea: true)),
        (HeroActive, "Elsha", new(1, EffectUse.BlowsThenEnd, HasArea: true)),
        (HeroActive, "Vine", new(2, EffectUse.Shown, HasArea: true)),

        ("Hero_{0}_Passive_Skill_2", "Gily Spartan", new(1)),
        ("Hero_{0}_Passive_Skill_2", "Basil Sting", new(2)),
        ("Hero_{0}_Passive_Skill_3", "Basil Floria Gily Irin", new(1)),
        ("Hero_{0}_Passive_Skill_3", "Adel Eloon Elsha Spartan Sting Vine", new(2)),
        ("Hero_{0}_Passive_Skill_4", "Eloon Elsha Muel Rakstar", new(1)),
        ("Hero_{0}_Passive_Skill_4", "Adel Adolph Aurora Dalph Dino Elle Irin Sharon Turner Vine", new(2)),
        ("Hero_{0}_Passive_Skill_4", "Shyper", new(2, HasArea: true)),
        ("Hero_{0}_Passive_Skill_5", "Adolph Rakstar Sharon", new(1)),
        ("Hero_{0}_Passive_Skill_5", "Aurora Dalph Dino Elle Muel Shyper Turner", new(2)),

        (BossActive, "Bear", new(3)),
        (BossActive, "Dragon", new(4, BlowsAt: 0)),
        (BossActive, "Satan", new(2)),
        (BossPassive, "Bear", new(4, EffectUse.Shown, HasArea: true)),
        (BossPassive, "Dragon", new(3, EffectUse.Shown, HasArea: true)),
        (BossPassive, "Satan", new(4, EffectUse.Blows, BlowsAt: 1)),

        (EliteActive, "Wolf", new(2)),
        (EliteActive, "Crab Cyclops Ghost Golem Raven Scarecrow Skeleton Toad Water", new(3)),
        (EliteActive, "Bear Crocodile Fire Lighting Mummy Robot Scorpion Tree Walrus Yeti", new(4, BlowsAt: 0)),

        (MinionActive, "Floating Orc Tree Yeti", new(2, EffectUse.Blows)),
        (MinionActive, "Bat Block CorruptedKnight Crab Dragon Ghost Golem Keeper Lizard Masked", new(3, EffectUse.Blows)),
        (MinionActive, "Ox Planet Rabbit Salamander Shadow Skeleton Slime Wolf Zombie", new(3, EffectUse.Blows)),
        (MinionActive, "Book", new(1)),
        (MinionActive, "Snail", new(2)),
        (MinionActive, "Flower", new(1, EffectUse.Shown)),
        (MinionActive, "Turtle", new(2, EffectUse.Shown)),
        (MinionActive, "Mushroom", new(3, EffectUse.Shown)),
        (MinionActive, "Shell", new(2, EffectUse.Shown, HasArea: true)),
        (MinionActive, "Raptor", new(4, EffectUse.Shown, HasArea: true)));

    public static SkillContract? Of(DrSkill skill) => ByClass.GetValueOrDefault(skill.ClassFullName);

    public static IReadOnlyList<float>[] LevelsOf(DrSkill skill) =>
        [skill.Params1, skill.Params2, skill.Params3, skill.Params4, skill.Params5, skill.Params6, skill.Params7];

    /// <summary>The numbers of blows that the skill's levels ask for; an animation can satisfy only one.</summary>
    public IEnumerable<int> BlowsOf(DrSkill skill) => BlowsAt is { } position
        ? LevelsOf(skill).Where(level => level.Count > position).Select(level => (int)level[position]).Distinct()
        : [1];

    private static Dictionary<string, SkillContract> Index(
        params (string Pattern, string Owners, SkillContract Contract)[] groups) => groups
            .SelectMany(group => group.Owners.Split(' ')
                .Select(owner => ($"{nameof(GameLogic)}.{string.Format(group.Pattern, owner)}", group.Contract)))
            .ToDictionary();
}
