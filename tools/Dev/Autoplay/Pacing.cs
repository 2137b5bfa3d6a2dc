namespace Quorvane.Dev;

/// <summary>When a playthrough reached its milestones and how long the main line stood still, counted from visit to visit.</summary>
public sealed class Pacing
{
    private static readonly TimeSpan FirstMonth = TimeSpan.FromDays(30);

    private readonly Dictionary<BattleType, TimeSpan> _opened = [];
    private readonly Dictionary<BattleType, TimeSpan> _won = [];
    private TimeSpan _lastAdvance;
    private int _level;

    public int CampAfterFirstVisit { get; private set; }

    public TimeSpan LongestWall { get; private set; }

    /// <summary>The longest standstill among those that began in the first thirty days.</summary>
    public TimeSpan LongestEarlyWall { get; private set; }

    public int? FirstMythicDay { get; private set; }

    /// <summary>The side battles that have opened: on which day, and how long their first win took from then.</summary>
    public IEnumerable<(BattleType Battle, int Day, TimeSpan? Wait)> SideBattles => _opened.Select(opening =>
        (opening.Key, opening.Value.Days + 1, _won.TryGetValue(opening.Key, out var won) ? won - opening.Value : (TimeSpan?)null));

    public void NoteVisit(TimeSpan time, GameSaveData data)
    {
        if (time == TimeSpan.Zero)
            CampAfterFirstVisit = data.Camp.Level;

        var wall = time - _lastAdvance;
        if (wall > LongestWall)
            LongestWall = wall;

        if (_lastAdvance < FirstMonth)
            LongestEarlyWall = LongestWall;

        if (data.MainLine.Level > _level)
            (_level, _lastAdvance) = (data.MainLine.Level, time);

        if (data.Hero.GetOwnedHeroes().Exists(hero => hero.HeroQuality == Quality.Mythic))
            FirstMythicDay ??= time.Days + 1;

        NoteBattle(BattleType.RivalTower, data.RivalTower.Level > 1);
        NoteBattle(BattleType.MysticRealm, data.MysticRealm.Level > 1);
        NoteBattle(BattleType.DarkPortal, data.DarkPortal.Level > 1);

        // A boss cannot be killed, so getting through its first phase counts as the win.
        NoteBattle(BattleType.BossChallenge, data.BossChallenge.HistoricalMaxDamage >= BossChallengeRep.PhaseBaseDamage);

        void NoteBattle(BattleType battle, bool isWon)
        {
            if (FeatureUtility.IsBattleUnlock(battle))
                _opened.TryAdd(battle, time);

            if (isWon)
                _won.TryAdd(battle, time);
        }
    }
}
