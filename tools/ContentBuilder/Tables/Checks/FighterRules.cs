/*
 * Checks the attribute rows, then each hero and monster on its own, and last the rosters as a
 * whole. Heroes and monsters take the same path: CheckSkills looks up the skill ids and returns
 * the skills that exist, then CheckAnimations matches them with the figure's animations and passes
 * their blows to SkillRules. Steps that need a missing item, skill or figure are left out, so one
 * gap in the tables does not end the run.
 */
namespace Quorvane.ContentBuilder;

/// <summary>What must hold for heroes and monsters: their attributes, skills and figures.</summary>
internal static class FighterRules
{
    private const int StartingHero = 10000;
    private const int FirstBoss = 30000;
    private const int BossCount = 3;
    /// <summary>
    /// These two ids, both included, mark the 30 places for the dark portal. A monster there must
    /// be a minion, and CheckRosters does not count it towards a wave.
    /// </summary>
    private const int FirstPortalMinion = 10133;
    private const int LastPortalMinion = 10162;
    private const int TeamSize = 5;
    private const int AttackersInTeam = 2;
    private const int SkillSlots = 6;
    private const int SkinGrades = 6;

    /// <summary>A fighter stops walking at this share of its normal attack's reach.</summary>
    private const float StopShare = 0.9f;

    public static void Check(Audit audit)
    {
        foreach (var (row, at) in audit.Rows(audit.Tables.TbHeroAttr))
            CheckAttributes(row, at);
        foreach (var (row, at) in audit.Rows(audit.Tables.TbMonsterAttr))
            CheckAttributes(row, at);
        foreach (var (hero, at) in audit.Rows(audit.Tables.TbHero))
            CheckHero(audit, hero, at);
        foreach (var (monster, at) in audit.Rows(audit.Tables.TbMonster))
            CheckMonster(audit, monster, at);
        CheckRosters(audit);
    }

    /// <summary>
    /// Works on the base record, so heroes and monsters are held to the same limits.
    /// </summary>
    private static void CheckAttributes(BaseAttributeRecord row, Place at)
    {
        at[nameof(row.MaxRage)].Positive(row.MaxRage);
        at[nameof(row.Attack)].Positive(row.Attack);
        at[nameof(row.Health)].Positive(row.Health);
        at[nameof(row.AttackSpeed)].Positive(row.AttackSpeed);
        at[nameof(row.ControlResistance)].Require(row.ControlResistance < 1, "must be below 1");
        at[nameof(row.DamageDecrease)].Require(row.DamageDecrease < 1, "must be below 1");
    }

    private static void CheckHero(Audit audit, DrHero hero, Place at)
    {
        // One row must match both role and quality; two rows that match one each are not enough.
        at[nameof(hero.RoleType)].Require(
            audit.Tables.TbHeroAttr.DataList.Any(row => row.RoleType == hero.RoleType && row.HeroQuality == hero.HeroQuality),
            $"tbheroattr.csv has no row for {hero.RoleType} and {hero.HeroQuality}");
        CheckHeroItem(hero, hero.HeroItemId, ItemType.Hero, at[nameof(hero.HeroItemId)]);
        CheckHeroItem(hero, hero.HeroShardItemId, ItemType.HeroShard, at[nameof(hero.HeroShardItemId)]);
        at[nameof(hero.ScaleFactor)].Positive(hero.ScaleFactor);
        at[nameof(hero.RangeFactor)].Positive(hero.RangeFactor);
        at[nameof(hero.MoveSpeed)].Positive(hero.MoveSpeed);
        at[nameof(hero.NormalAttackSoundId)].SoundId(hero.NormalAttackSoundId);
        at[nameof(hero.NormalHitSoundId)].SoundId(hero.NormalHitSoundId);
        at[nameof(hero.UiLocation)].Figure(hero.UiLocation);
        at[nameof(hero.FullSpriteLocation)].Sprite(hero.FullSpriteLocation);
        at[nameof(hero.AvatarSpriteLocation)].Sprite(hero.AvatarSpriteLocation);

        var skillsAt = at[nameof(hero.SkillIds)];
        var skills = CheckSkills(audit, hero.SkillIds, skillsAt);
        // The normal attack takes no slot in the hero hall, so a hero may have six skills besides
        // it, seven in all.
        var shown = skills.Where(skill => skill.SkillType != SkillType.NormalAttack).ToList();
        skillsAt.Require(shown.Count <= SkillSlots, $"the hero hall shows only {SkillSlots} skills");
        foreach (var skill in shown)
            skillsAt.Require(skill.SpriteLocation != "" && skill.Name != "", $"skill {skill.Id} needs a name and an icon");

        var figureAt = at[nameof(hero.AssetLocation)];
        // Without a figure there are no animations or skins to test. A new check that can do
        // without the figure belongs above this return, or it would be skipped as well.
        if (figureAt.Figure(hero.AssetLocation) is not { } figure)
            return;
        // Heroes use four fixed animation names, so a missing one is reported under the figure's
        // column; monsters name theirs in the table.
        CheckAnimations(figure, skills, (figureAt, "idle"), (figureAt, "walking"), (figureAt, "attack"), (figureAt, "skill"));
        // Each grade needs two skins, p1 to p6 and e1 to e6, twelve in all. Except leaves the
        // names that the figure lacks; extra skins do no harm.
        var lacking = Enumerable.Range(1, SkinGrades).SelectMany(grade => new[] { $"p{grade}", $"e{grade}" }).Except(figure.Skins);
        figureAt.Require(!lacking.Any(), $"{figure.Name} lacks the skins {string.Join(' ', lacking)}");
    }

    private static void CheckHeroItem(DrHero hero, int id, ItemType type, Place at)
    {
        // The quality is compared only if ItemOfType returns an item, so one bad id does not lead
        // to a second message about quality.
        if (at.ItemOfType(id, type) is { } item)
            at.Require(item.ItemQuality == hero.HeroQuality, $"item {id} is not {hero.HeroQuality}");
    }

    private static void CheckMonster(Audit audit, DrMonster monster, Place at)
    {
        var attributes = audit.Tables.TbMonsterAttr.DataList;
        at[nameof(monster.RoleType)].Require(
            attributes.Any(row => row.RoleType == monster.RoleType && row.MonsterType == monster.MonsterType),
            $"tbmonsterattr.csv has no row for {monster.MonsterType} and {monster.RoleType}");
        if (monster.Id is >= FirstPortalMinion and <= LastPortalMinion)
            at[nameof(monster.MonsterType)].Require(monster.MonsterType == MonsterType.Minion, "the portal takes only minions");
        at[nameof(monster.ScaleFactor)].Positive(monster.ScaleFactor);
        at[nameof(monster.RangeFactor)].Positive(monster.RangeFactor);
        at[nameof(monster.NormalAttackSoundId)].SoundId(monster.NormalAttackSoundId);
        at[nameof(monster.NormalHitSoundId)].SoundId(monster.NormalHitSoundId);
        // A boss needs a card picture named after its figure, so "x" calls for the sprite
        // "x_card". Its MoveSpeed is not checked; other monsters must have one above 0.
        if (monster.MonsterType == MonsterType.Boss)
            at[nameof(monster.AssetLocation)].Sprite($"{monster.AssetLocation}_card");
        else
            at[nameof(monster.MoveSpeed)].Positive(monster.MoveSpeed);

        var skills = CheckSkills(audit, monster.SkillIds, at[nameof(monster.SkillIds)]);
        // For monsters a skill without a class is a problem, the normal attack included. Heroes
        // are not held to this here.
        foreach (var skill in skills)
            at[nameof(monster.SkillIds)].Require(skill.ClassFullName != "", $"skill {skill.Id} has no class");

        if (at[nameof(monster.AssetLocation)].Figure(monster.AssetLocation) is { } figure)
        {
            // Each name travels with the place of its own column, so a missing animation is
            // reported where it can be corrected.
            CheckAnimations(figure, skills,
                (at[nameof(monster.IdleAnimationName)], monster.IdleAnimationName),
                (at[nameof(monster.MoveAnimationName)], monster.MoveAnimationName),
                (at[nameof(monster.AttackAnimationName)], monster.AttackAnimationName),
                (at[nameof(monster.SkillAnimationName)], monster.SkillAnimationName));
        }
    }

    /// <summary>
    /// Returns the skills that were found even when a rule fails, so the callers can go on with
    /// their own checks.
    /// </summary>
    private static List<DrSkill> CheckSkills(Audit audit, IReadOnlyList<int> ids, Place at)
    {
        var skills = ids.Select(id => at.Row(audit.Tables.TbSkill, id)).OfType<DrSkill>().ToList();
        var attacks = skills.Where(skill => skill.SkillType == SkillType.NormalAttack).ToList();
        // The reach test below reads attacks[0], so it needs this rule to hold; with none the
        // index would fail, and with several the reach would be unclear.
        if (!at.Require(attacks.Count == 1, "a fighter has exactly one normal attack"))
            return skills;

        foreach (var skill in skills.Where(skill => skill.SkillType == SkillType.Active))
        {
            // With a normal attack that reaches 10, the fighter stops at 9: an active skill with a
            // reach of 9 passes, and one of 8 is reported.
            at.Require(skill.ReleaseDistance >= attacks[0].ReleaseDistance * StopShare,
                $"skill {skill.Id} does not reach from where the fighter stops");
        }

        return skills;
    }

    private static void CheckAnimations(Figure figure, List<DrSkill> skills,
        (Place At, string Name) idle, (Place At, string Name) move, (Place At, string Name) attack, (Place At, string Name) skill)
    {
        // The four names are tested whether or not a skill plays them.
        foreach (var (at, name) in new[] { idle, move, attack, skill })
            at.Require(figure.FindAnimation(name) != null, $"{figure.Name} has no animation \"{name}\"");

        // Passive skills are left out. The normal attack is matched with the attack animation, and
        // any other skill with the one shared skill animation.
        foreach (var played in skills.Where(played => played.SkillType != SkillType.Passive))
        {
            var (at, name) = played.SkillType == SkillType.NormalAttack ? attack : skill;
            // A missing animation was already reported above, so here it only skips the blows, as
            // does a skill without a contract.
            if (figure.FindAnimation(name) is { } animation && SkillContract.Of(played) is { } contract)
                SkillRules.CheckBlows(at, figure, animation, contract.BlowsOf(played));
        }
    }

    private static void CheckRosters(Audit audit)
    {
        var heroes = audit.Tables.TbHero.DataList;
        audit.RequireRows(audit.Tables.TbHero, StartingHero);
        audit.Require<DrHero>(FillsTeam(heroes.Select(hero => hero.RoleType)), "there are too few heroes for a rival team");
        var items = audit.Rows(audit.Tables.TbItem);
        foreach (var (item, at) in items.Where(item => item.Row.ItemType is ItemType.Hero or ItemType.HeroShard))
        {
            // The count runs over heroes, so an item that no hero claims fails, and so does one
            // that two heroes share. A hero that names the same id in both columns counts once;
            // CheckHeroItem looks at the types.
            at[nameof(item.Id)].Require(heroes.Count(hero => hero.HeroItemId == item.Id || hero.HeroShardItemId == item.Id) == 1,
                "must belong to exactly one hero");
        }

        var monsters = audit.Tables.TbMonster.DataList;
        // Takes only ids below 10133, so neither portal minions nor minions with higher ids help
        // to fill a wave.
        var minions = monsters.Where(monster => monster is { MonsterType: MonsterType.Minion, Id: < FirstPortalMinion });
        // The ids 30000 to 30002 must exist.
        audit.RequireRows(audit.Tables.TbMonster, Enumerable.Range(FirstBoss, BossCount));
        audit.Require<DrMonster>(FillsTeam(minions.Select(minion => minion.RoleType)), "there are too few minions for a wave");
        audit.Require<DrMonster>(monsters.Any(monster => monster.MonsterType == MonsterType.Elite), "there is no elite");
        audit.Require<DrMonster>(monsters.Any(monster => monster.Id is >= FirstPortalMinion and <= LastPortalMinion),
            $"the dark portal needs a minion with an id from {FirstPortalMinion} to {LastPortalMinion}");
    }

    /// <summary>
    /// Five fighters with one attacker are too few, as are four with two. The roles are counted
    /// twice, so the sequence must be one that can be run through again, as the queries over lists
    /// here can.
    /// </summary>
    private static bool FillsTeam(IEnumerable<RoleType> roles) =>
        roles.Count() >= TeamSize && roles.Count(role => role == RoleType.Attack) >= AttackersInTeam;
}
