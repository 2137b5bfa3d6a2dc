/*
 * Holds the expected result of each skill as a recipe, keyed by the name of the skill's class. A
 * recipe picks fighters with On or OnAll and appends steps to a SkillOutcome, taking its numbers
 * from the skill's own parameters (A) and from the hero's passives (P). SkillTests runs the recipe
 * on a fresh outcome and compares the text with what SkillRange recorded. The text is sorted by
 * fighter with a stable sort, so the order of steps counts for one fighter but not between
 * fighters.
 */
using static GameLogic.AttributeType;
using static Quorvane.Tests.Who;

namespace Quorvane.Tests;

/// <summary>What one release of each skill does when every chance comes true, in terms of its real row.</summary>
internal static class SkillCases
{
    /// <summary>
    /// The damage type is printed as part of a Dot step, so these combinations must equal the type
    /// in the buff's data exactly; a missing flag fails the comparison.
    /// </summary>
    private const DamageType Bleeding = DamageType.Physical;
    private const DamageType Burning = DamageType.Magical | DamageType.Fire;
    private const DamageType Poison = DamageType.Magical | DamageType.Poison;

    /// <summary>
    /// Ordered by distance from the owner, farthest first: SkillRange puts the friends 2 and 1
    /// away, and the owner itself comes last at 0.
    /// </summary>
    private static readonly Who[] FarthestFriends = [FarFriend, WoundedFriend, Self];
    /// <summary>
    /// Ordered by share of health, lowest first: SkillRange gives 0.3, 0.6 and, for the owner, 0.7.
    /// A change of those shares has to be followed here.
    /// </summary>
    private static readonly Who[] MostWoundedFriends = [WoundedFriend, FarFriend, Self];

    /// <summary>
    /// A locked passive makes P null, and a step whose seconds or heal share is null is dropped, so
    /// one recipe serves a hero with and without companions. Buffs stand ahead of the hit that
    /// brings them, and where a buff already raises that hit, the factor includes it: for
    /// Minion_Shadow it is A[0] * (1 + A[1]). Dot adds 0.1 seconds by itself, while HealOverTime
    /// and RageDrain need the 0.1f written out. Names that share a recipe are separated by single
    /// spaces, and a name listed twice for the same kind of skill makes ToDictionary throw.
    /// </summary>
    public static readonly Dictionary<string, Action<SkillOutcome>> ByClass = new[]
    {
        Hero("Spartan", x => x.On(Far).Knockback(x.P(3, 1)).Hit(x.A[0])),
        Hero("Sting", x => x.On(Near).Hit(x.A[1], x.A[0] - 1).Dot(Bleeding, x.P(3, 0), x.P(3, 1)).Knockback(x.P(2, 1)).Hit(x.A[1])),
        Hero("Gily", x => x.OnAll().Buff(BuffID.RageLock, x.P(2, 0)).Buff(BuffID.Stun, x.P(3, 0)).Hit(x.A[0])),
        Hero("Basil", x => x.OnAll().Lower(DefenseBonus, x.P(2, 0), x.P(2, 1)).Hit(x.A[0])),
        Hero("Floria", x => x.On(WoundedFriend).Heal(x.A[0])),
        Hero("Irin", x => x.On(Self).Heal(x.P(3, 0) / x.TotalHealth)
            .OnAll().Lower(AttackSpeedBonus, x.P(4, 0), x.P(4, 1)).Hit(x.A[0])),
        Hero("Eloon", x => x.OnAll().Knockback(x.P(3, 1)).Buff(BuffID.Silence, x.P(4, 0)).Hit(x.A[0])),
        Hero("Elsha", x => x.OnAll()
            .Times(x.EffectBlows, _ => x.Lower(MoveSpeedBonus, x.P(3, 0), x.P(3, 1)).Hit(x.A[0])).Buff(BuffID.Freeze, x.P(4, 0))),
        Hero("Vine", x => x.On(Self).Raise(MoveSpeedBonus, x.P(3, 0), x.P(3, 1))
            .OnAll().Times(x.A[1], _ => x.Lower(MoveSpeedBonus, x.P(4, 0), x.P(4, 1)).Hit(x.A[0]))),
        Hero("Adel", x => x.On(Some(FarthestFriends, x.P(4, 1)))
            .Buff(BuffID.AbsorbDamage, x.A[1], x.A[0]).Raise(DefenseBonus, x.P(3, 0), x.P(3, 1))),
        Hero("Turner", x => x.On(WoundedFriend).Raise(DefenseBonus, x.P(4, 0), x.P(4, 1)).OnAll().Knockback(x.P(5, 1)).Hit(x.A[0])),
        Hero("Dalph", x => x.OnAll().Lower(AttackSpeedBonus, x.P(5, 0), x.P(5, 1)).Knockback(x.P(4, 1)).Hit(x.A[0])),
        Hero("Adolph", x => x.OnAll().Dot(Bleeding, x.P(4, 0), x.P(4, 1)).Buff(BuffID.Stun, x.P(5, 0)).Hit(x.A[0])),
        Hero("Dino", x => x.OnAll()
            .Buff(BuffID.RageDrain, x.P(4, 1) + 0.1f, x.P(4, 0)).Dot(Poison, x.P(5, 0), x.P(5, 1)).Hit(x.A[0])),
        Hero("Sharon", x => x.OnAll().Hit(x.A[1], x.A[0] - 1).Lower(AccuracyRate, x.P(4, 0), x.P(4, 1)).Hit(x.A[1])),
        Hero("Muel", x => x.OnAll().Dot(Burning, x.P(5, 0), x.P(5, 1)).Hit(x.A[0] + (x.P(4, 0) ?? 0))),
        Hero("Rakstar", x => x.On(x.P(4, 0) == null ? [Weak] : [Weak, Wounded]).Hit(x.A[1]).Hit(x.A[2]).Hit(x.A[3])),

        // Each of the four is splashed in the first round, and once more in each of the four rounds that this one opens.
        Hero("Shyper", x => x.OnAll()
            .Times(x.P(4, 0) == null ? 0 : 5, _ => x.Buff(BuffID.HealingDecrease, x.P(5, 1), x.P(5, 0)).Hit(x.P(4, 1)!.Value))
            .On(Weak).Buff(BuffID.HealingDecrease, x.P(5, 1), x.P(5, 0)).Hit(x.A[0])),
        Hero("Aurora", x => x.On(Some(FarthestFriends, x.P(5, 1))).Buff(BuffID.HealOverTime, x.A[1] + 0.1f, x.A[0])
            .On(Far).Dot(Poison, x.P(4, 0), x.P(4, 1))),
        Hero("Elle", x => x.On(Some(MostWoundedFriends, x.P(4, 1))).Heal(x.A[0])),

        Active("Elite_Cyclops Elite_Golem Elite_Skeleton Elite_Toad Elite_Water Boss_Bear",
            x => x.OnAll().Knockback(x.A[2]).Hit(x.A[0])),
        Active("Elite_Bear", x => Flurry(x.OnAll(), Bleeding)),
        Active("Elite_Fire Boss_Dragon", x => Flurry(x.OnAll(), Burning)),
        Active("Elite_Mummy", x => Flurry(x.OnAll(), Poison)),
        Active("Elite_Crocodile Elite_Scorpion Elite_Walrus", x => Flurry(x.On(Far), Bleeding)),
        Active("Elite_Crab Elite_Raven", x => x.On(Far).Buff(BuffID.Stun, x.A[2]).Hit(x.A[1])),
        Active("Elite_Scarecrow", x => x.On(Far).Buff(BuffID.Silence, x.A[2]).Hit(x.A[1])),
        Active("Elite_Lighting Elite_Robot Elite_Tree", x => x.OnAll().Hit(x.A[1], x.A[0]).Buff(BuffID.Vulnerable, x.A[3], x.A[2])),
        Active("Elite_Ghost", x => x.OnAll().Lower(AttackSpeedBonus, x.A[1], x.A[2]).Hit(x.A[0])),
        Active("Elite_Wolf Minion_Yeti", x => x.OnAll().Buff(BuffID.Stun, x.A[1]).Hit(x.A[0])),
        Active("Elite_Yeti", x => x.OnAll().Hit(x.A[1], x.A[0]).Lower(DefenseBonus, x.A[2], x.A[3])),
        Active("Boss_Satan", x => x.OnAll().Buff(BuffID.Silence, x.A[1]).Hit(x.A[0])),

        Passive("Boss_Bear", x => x.OnAll().Hit(x.A[1], x.A[3] - 1).Lower(AttackSpeedBonus, x.A[2], x.A[3]).Hit(x.A[1])),
        Passive("Boss_Satan", x => x.On(Near).Hit(x.A[2], x.A[1] - 1).Buff(BuffID.Stun, x.A[3]).Hit(x.A[2])),

        // The two travelling areas have passed everyone by their second tick.
        Passive("Boss_Dragon", x => x.OnAll().Knockback(1).Hit(x.A[2])),
        Active("Minion_Shell", x => x.OnAll().Knockback(1).Hit(x.A[1])),

        Active("Minion_Block Minion_CorruptedKnight Minion_Crab Minion_Golem Minion_Masked Minion_Ox",
            x => x.OnAll().Knockback(x.A[2]).Hit(x.A[0])),
        Active("Minion_Dragon Minion_Keeper Minion_Lizard", x => x.OnAll().Dot(Burning, x.A[1], x.A[2]).Hit(x.A[0])),
        Active("Minion_Ghost Minion_Salamander", x => x.On(Wounded).Dot(Burning, x.A[1], x.A[2]).Hit(x.A[0])),
        Active("Minion_Bat", x => x.On(Wounded).Buff(BuffID.HealingDecrease, x.A[2], x.A[1]).Hit(x.A[0])),
        Active("Minion_Skeleton", x => x.On(Wounded).Lower(DefenseBonus, x.A[1], x.A[2]).Hit(x.A[0])),
        Active("Minion_Floating", x => x.On(Near).Buff(BuffID.RageLock, x.A[1]).Hit(x.A[0])),
        Active("Minion_Slime", x => x.On(Near).Buff(BuffID.RageDrain, x.A[2] + 0.1f, x.A[1]).Hit(x.A[0])),
        Active("Minion_Orc Minion_Tree", x => x.On(Far).Buff(BuffID.Stun, x.A[1]).Hit(x.A[0])),
        Active("Minion_Planet Minion_Rabbit Minion_Wolf Minion_Zombie", x => x.On(Far).Knockback(x.A[2]).Hit(x.A[0])),
        Active("Minion_Shadow", x => x.On(Far).Buff(BuffID.Vulnerable, x.A[2], x.A[1]).Hit(x.A[0] * (1 + x.A[1]))),
        Active("Minion_Book", x => x.On(WoundedFriend).Buff(BuffID.ImmunityDebuff, x.A[0]).Buff(BuffID.ImmunityDamage, x.A[0])),
        Active("Minion_Flower", x => x.On(WoundedFriend).Heal(x.A[0])),
        Active("Minion_Mushroom", x => x.On(WoundedFriend).Heal(x.A[0]).Buff(BuffID.HealOverTime, x.A[2] + 0.1f, x.A[1])),
        Active("Minion_Snail", x => x.On(WoundedFriend).Buff(BuffID.AbsorbDamage, x.A[1], x.A[0])),
        Active("Minion_Turtle", x => x.On(Self).Raise(DamageDecrease, x.A[0], x.A[1])),
        Active("Minion_Raptor", x => x.OnAll().Hit(x.A[1], x.A[0] - 1).Dot(Burning, x.A[2], x.A[3]).Hit(x.A[1])),
    }.SelectMany(cases => cases).ToDictionary();

    /// <summary>
    /// A[0] is the number of blows, and the lasting damage comes with the last of them. With A[0] =
    /// 4 that gives three hits, the Dot, then the fourth hit. The Dot's own ticks are not listed,
    /// because SkillRange takes the buff off before they can follow.
    /// </summary>
    private static void Flurry(SkillOutcome x, DamageType type) => x.Hit(x.A[1], x.A[0] - 1).Dot(type, x.A[2], x.A[3]).Hit(x.A[1]);

    /// <summary>
    /// Takes one friend plus the extra ones a passive grants, from the front of an ordered list.
    /// Null gives 1, an extra of 1 gives 2, and anything above 2 still gives the three there are,
    /// since Take stops at the end.
    /// </summary>
    private static IEnumerable<Who> Some(Who[] friends, float? extra) => friends.Take(1 + (int)(extra ?? 0));

    /// <summary>
    /// Goes through Active, so "Gily" becomes the key "Hero_Gily_Active_Skill_1".
    /// </summary>
    private static IEnumerable<(string, Action<SkillOutcome>)> Hero(string name, Action<SkillOutcome> outcome) =>
        Active($"Hero_{name}", outcome);

    /// <summary>
    /// Yields one key per owner with the same outcome: "Elite_Crab Elite_Raven" becomes
    /// Elite_Crab_Active_Skill_1 and Elite_Raven_Active_Skill_1. The keys must be real class names,
    /// because SkillRange looks up the skill's row by them.
    /// </summary>
    private static IEnumerable<(string, Action<SkillOutcome>)> Active(string owners, Action<SkillOutcome> outcome) =>
        owners.Split(' ').Select(owner => ($"{owner}_Active_Skill_1", outcome));

    /// <summary>
    /// Takes a single owner and does not split the name, unlike Active.
    /// </summary>
    private static IEnumerable<(string, Action<SkillOutcome>)> Passive(string owner, Action<SkillOutcome> outcome) =>
        [($"{owner}_Passive_Skill_1", outcome)];
}
