/*
 * Merges heroes, resets benched ones, then serves the team one hero at a time in the hall. Do
 * fixes a single target level before any experience is spent, so the first heroes served do not
 * use up what the last ones need. Each hero then gets levels, attribute points, stars and skills
 * in one stop.
 */
namespace Quorvane.Dev;

/// <summary>Composes heroes, raises the team evenly, and spends its points, shards and skill books.</summary>
public sealed class TrainHeroes : IActivity
{
    private const string Hall = Player.Hall;
    private const string Points = nameof(HeroAttrAllocationWindow);

    /// <summary>A benched hero from this level on is worth an hourglass.</summary>
    private const int RebirthLevel = 20;

    public void Do(Player player)
    {
        var heroes = player.Data.Hero;
        // The work is empty because InHall itself taps the card of each hero that can merge and
        // answers the popups.
        player.InHall(heroes.Heroes.Values, heroes.CanMerge, _ => { });
        // InHall tests each hero just before its turn, so the resets stop once the hourglasses run
        // out.
        player.InHall(
            player.Roster.Except(player.Team), hero => hero.Level >= RebirthLevel && player.Count(ItemID.HeroResetLevel) > 0,
            _ => player.Tap(Hall, "_btnResetHero"));

        var team = player.Team;
        var level = AffordableLevel(player, team);
        team.Reverse();
        player.InHall(team, _ => true, hero =>
        {
            player.HoldWhile(Hall, "_exBtnUpgradeHeroLevel", () => hero.Level < level && CanLevelUp(heroes, hero));
            SpendPoints(player, hero);
            RaiseStarsAndSkills(player, hero);
        });
    }

    /// <summary>The level to which the hero experience would bring the whole team.</summary>
    private static int AffordableLevel(Player player, List<HeroData> team)
    {
        // Pays for one level at a time and returns the first it cannot pay. With heroes at 3 and
        // 5, 35 experience, a cost of 10 a level and no stage boundary, level 3 leaves 25, level 4
        // leaves 15 and level 5 needs 20, so the target is 5. An empty team makes Min throw.
        var level = team.Min(hero => hero.Level);
        for (var left = player.Data.Resource.HeroExp; ; level++)
        {
            if (level % ExpUtility.HeroLevelPerStage != 0)
                left -= team.Count(hero => hero.Level <= level) * ExpUtility.CalculateHeroLevelUpExp(level);

            if (left < 0)
                return level;
        }
    }

    /// <summary>A limit break also needs five heroes within ten levels.</summary>
    private static bool CanLevelUp(HeroRep heroes, HeroData hero)
    {
        // If a stage had 10 levels, a hero at 30 would need enough heroes at 20 or above; at 34
        // the threshold is 0.
        var previousStage = hero.Level % ExpUtility.HeroLevelPerStage == 0 ? hero.Level - ExpUtility.HeroLevelPerStage : 0;
        return heroes.CanUpgradeHero(hero) &&
            heroes.Heroes.Values.Count(other => other.Level >= previousStage) >= BaseBattleStrategy.TeamSize;
    }

    /// <summary>Two points in three go to attack, or for a defender to health, and the rest to the other.</summary>
    private static void SpendPoints(Player player, HeroData hero)
    {
        if (!hero.HasRemainingPoints)
            return;

        // These are target totals, not points to add. Of 31 points an attacker gets 62 / 3 = 20 in
        // attack and 11 in health, a defender 10 and 21.
        var attackPoints = hero.TotalAttrPoints * (hero.RoleType == RoleType.Defense ? 1 : 2) / 3;
        player.Tap(Hall, "_btnHeroAddPoints");
        Raise(AttributeType.Attack, attackPoints);
        Raise(AttributeType.Health, hero.TotalAttrPoints - attackPoints);
        player.Tap(Points, "_btnConfirm", "_btnClose");

        void Raise(AttributeType attribute, int points)
        {
            var row = $"HeroAttrAllocationItemWidget[{hero.AllocatedAttrPoints.Keys.ToList().IndexOf(attribute)}]";
            var count = player.Game.Find(Points, $"{row}/_tmpCount").GetComponent<Text>()!;
            // Progress is read from the label on screen, so a row already at its target is not
            // pressed.
            player.HoldWhile(Points, $"{row}/_exBtnAdd", () => int.Parse(count.PlainText) < points);
        }
    }

    private static void RaiseStarsAndSkills(Player player, HeroData hero)
    {
        var heroes = player.Data.Hero;
        if (!heroes.CanUpgradeStar(hero) && !heroes.CanUpgradeSkill(hero))
            return;

        player.Tap(Hall, "_btnHeroStarPanel");
        player.TapWhile(Hall, "_exBtnUpgradeStarLevel", () => heroes.CanUpgradeStar(hero));
        player.Tap(Hall, "_btnHeroSkillPanel");
        foreach (var (index, skill) in hero.SkillDatas.FindAll(skill => skill.SkillType != SkillType.NormalAttack).Index())
        {
            // One tap per skill and visit, with the condition asked again after the previous skill
            // was paid for.
            if (heroes.CanUpgradeSkill(hero, skill))
                player.Tap(Hall, $"_itemSkillSlotWidget{index + 1}/_btnContent", "_exBtnUpgradeSkillLevel");
        }

        player.Tap(Hall, "_btnHeroAttrPanel");
    }
}
