/*
 * Shows the day's boss with the best and latest damage, and lets the player start a battle or
 * claim the reward for the best damage at once. What it shows is read from the saved challenge
 * record through Challenge. UpdateUI redraws from that record on creation, after a watched ad and
 * after a quick clear. Both button handlers go through CheckKey before they act. Starting a battle
 * closes the window and hands over to BattleLauncher, while a quick clear pays out on the spot and
 * keeps the window open.
 */
namespace GameLogic;

/// <summary>The boss of the day: fight it for a key, or collect the reward of the best damage so far for one.</summary>
public sealed class BossChallengeWindow : BattleCoverWindow
{
    /// <summary>The bosses in the order of their cards, each with the node of its figure.</summary>
    public static readonly IReadOnlyList<(int Id, string Figure)> Bosses =
        [(30000, "_goBear_UI"), (30001, "_goDragon_UI"), (30002, "_goSatan_UI")];

    private List<BossChallengeItemWidget> _bossChallengeItemWidgets = [];
    private readonly List<Node> _bossFigures = [];
    private Text _tmpHistoricalMaxDamage = null!;
    private Text _tmpLastChallengeDamage = null!;
    private Button _btnQuickClear = null!;
    private Button _btnStartBattle = null!;
    private RewardRowWidget _rewards = null!;
    private DailyKeysWidget _keys = null!;

    private static BossChallengeRep Challenge => Save.BossChallenge;

    protected override void ScriptGenerator()
    {
        // Follows the order of Bosses, because ShowBoss uses one index for the boss, its figure
        // and its card. A new entry in Bosses therefore needs a figure node of that name and one
        // more card.
        _bossFigures.AddRange(Bosses.Select(boss => BindNode($"Backdrop/_rectCurrentBoss/{boss.Figure}")));
        _tmpHistoricalMaxDamage = Bind<Text>("SafeAreaPanel/Record/Best/_tmpHistoricalMaxDamage");
        _tmpLastChallengeDamage = Bind<Text>("SafeAreaPanel/Record/Latest/_tmpLastChallengeDamage");
        _btnQuickClear = BindButton("SafeAreaPanel/Actions/Buttons/_btnQuickClear", OnClickQuickClearBtn);
        _btnStartBattle = BindButton("SafeAreaPanel/Actions/Buttons/_btnStartBattle", OnClickStartBattleBtn);
        BindButton("SafeAreaPanel/_btnBack", Close);
    }

    protected override void BindMemberProperty()
    {
        _bossChallengeItemWidgets = BindWidgets<BossChallengeItemWidget>(
            "SafeAreaPanel/Cards/_itemBossChallengeItemWidget", Bosses.Count);
        _rewards = BindWidget<RewardRowWidget>("SafeAreaPanel/Record/Rewards");
        _keys = BindWidget<DailyKeysWidget>("SafeAreaPanel/Actions");
        _keys.AdWatched += UpdateUI;
        _keys.AdWatched += AudioUtility.PlayUISound_Success;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Filled once here and not by UpdateUI, so a best damage that changed while the window is
        // open would not reach this row.
        _rewards.SetItemData(Challenge.CalculateRewardItemDatas(Challenge.HistoricalMaxDamage));
        UpdateUI();
    }

    private static bool CheckKey()
    {
        if (Challenge.RemainingDailyAttempts > 0)
            return true;
        FlashTextWindow.Show("今日挑战次数已达上限");
        return false;
    }

    private void UpdateUI()
    {
        var hasKey = Challenge.RemainingDailyAttempts > 0;
        _keys.UpdateUI(Challenge);
        _btnStartBattle.Node.SetActive(hasKey);
        // A quick clear needs an attempt and a recorded damage: with 2 attempts left and a best of
        // 0, only the start button shows.
        _btnQuickClear.Node.SetActive(hasKey && Challenge.HistoricalMaxDamage > 0);
        _tmpHistoricalMaxDamage.Content = "历史伤害: " + NumberFormatter.FormatBigNumber(Challenge.HistoricalMaxDamage);
        _tmpLastChallengeDamage.Content = "最近伤害: " + NumberFormatter.FormatBigNumber(Challenge.LastChallengeDamage);
        // An id that is not in Bosses is skipped, since ShowBoss would switch off all the figures
        // for it.
        if (Bosses.Any(boss => boss.Id == Challenge.CurrentBossId))
            ShowBoss(Challenge.CurrentBossId);
    }

    private void ShowBoss(int bossId)
    {
        foreach (var (index, boss) in Bosses.Index())
        {
            _bossFigures[index].SetActive(boss.Id == bossId);
            _bossChallengeItemWidgets[index].SetItemData(boss.Id == bossId);
        }
    }

    private void OnClickStartBattleBtn()
    {
        if (!CheckKey())
            return;
        Close();
        BattleLauncher.CheckStartBattle(BattleType.BossChallenge);
    }

    private void OnClickQuickClearBtn()
    {
        if (!CheckKey())
            return;
        if (Challenge.HistoricalMaxDamage <= 0)
        {
            FlashTextWindow.Show("还没有历史最高挑战伤害记录");
            return;
        }

        // The attempt is taken before the reward is given, and UpdateUI runs last so that the
        // buttons follow the new count: after the last attempt both disappear.
        Challenge.SubDailyAttempts();
        Save.Inventory.AddItemsAndDisplayRewards(Challenge.CalculateRewardItemDatas(Challenge.HistoricalMaxDamage));
        Save.ReportDeed(QuestConditionType.BossChallengeCount, AchievementConditionType.BossChallengeCount);
        UpdateUI();
    }
}
