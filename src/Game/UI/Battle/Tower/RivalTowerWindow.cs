/*
 * Shows one block of ten tower floors, puts the view at the player's floor and offers the daily
 * reward. The bindings run first, because OnCreate fills the rows, scrolls to the current place
 * and starts the once-a-second refresh of the rest bonus. State lives in the saved tower data,
 * which each update reads afresh; the window itself keeps only its bound nodes.
 */
namespace GameLogic;

/// <summary>The current ten floors of the rival tower, with the rest bonus and the daily reward.</summary>
public sealed class RivalTowerWindow : BattleCoverWindow
{
    public const int FloorCount = 10;

    /// <summary>How many floors above and below the current one are shown with their teams.</summary>
    private const int FloorsInSight = 2;

    /// <summary>The lowest floor first.</summary>
    private readonly List<RivalTowerItemWidget> _rivalTowerItemWidgetList = [];

    private ScrollView _scrollViewLevels = null!;
    private Node _goBuffEffect = null!;
    private Text _tmpBuffEffect = null!;
    private Button _btnClaim = null!;
    private Node _goClaimed = null!;

    private static RivalTowerRep Tower => Save.RivalTower;

    /// <summary>
    /// Zero-based place of the current level within its block: level 1 gives 0, level 10 gives 9,
    /// level 11 gives 0 again and level 23 gives 2.
    /// </summary>
    private static int PlaceInBlock => (Tower.Level - 1) % FloorCount;

    protected override void ScriptGenerator()
    {
        _scrollViewLevels = Bind<ScrollView>("_scrollViewLevels");
        _goBuffEffect = BindNode("SafeAreaPanel/Rest");
        _tmpBuffEffect = Bind<Text>("SafeAreaPanel/Rest/_tmpBuffEffect");
        _btnClaim = BindButton("SafeAreaPanel/_btnClaim", OnClickClaimBtn);
        _goClaimed = BindNode("SafeAreaPanel/_goClaimed");
        BindButton("SafeAreaPanel/_btnBack", Close);
        BindButton("SafeAreaPanel/_btnStartBattle", OnClickStartBattleBtn);
        BindRulePanel("SafeAreaPanel/_btnRule", "SafeAreaPanel/_rectRule", "SafeAreaPanel/_btnTopMask");
    }

    protected override void BindMemberProperty()
    {
        // Counting down puts the node numbered 10 at index 0, so the list index equals the place
        // in the block that UpdateUI and PlaceInBlock use.
        for (var number = FloorCount; number >= 1; number--)
        {
            _rivalTowerItemWidgetList.Add(
                BindWidget<RivalTowerItemWidget>($"_scrollViewLevels/Viewport/Content/_itemRivalTowerItemWidget{number}"));
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateUI();
        AutoScrollToCurrentLevel();
        EverySecond(UpdateBuffEffectText);
    }

    private void UpdateUI()
    {
        // Sorting by key makes the index a place in the block. At place 4 the rows 2 to 6 get
        // their teams; at place 0 just rows 0 to 2 do.
        foreach (var (place, (floor, team)) in Tower.GetCurrentStageHostileHeroDatas().OrderBy(entry => entry.Key).Index())
        {
            if (Math.Abs(place - PlaceInBlock) <= FloorsInSight)
                _rivalTowerItemWidgetList[place].SetItemData(floor, team);
        }
        UpdateClaimButton();
    }

    private void AutoScrollToCurrentLevel()
    {
        // The layout is brought up to date first, because a scroll position is relative to the
        // content's size. Places 0 and 1 stay at 0, place 4 gives 4/9 and place 9 gives 1.
        Layout.UpdateAllNow();
        _scrollViewLevels.NormalizedPosition = PlaceInBlock <= 1 ? 0 : PlaceInBlock / (FloorCount - 1f);
    }

    private void UpdateBuffEffectText()
    {
        // The effect is a fraction, so 0.15 reads as 15%; at zero or less the whole node is
        // hidden.
        var effect = Tower.GetCurrentBuffEffect();
        _goBuffEffect.SetActive(effect > 0);
        _tmpBuffEffect.Content = SmartFormatter.Format("休憩光环: 心魔之塔敌人全属性降低{0:F0}%", effect * 100);
    }

    private void UpdateClaimButton()
    {
        _btnClaim.Node.SetActive(!Tower.IsDailyRewardClaimed);
        _goClaimed.SetActive(Tower.IsDailyRewardClaimed);
    }

    private void OnClickClaimBtn()
    {
        // The button is redrawn only on creation and after a claim, so the saved flag is read
        // again at the tap.
        if (Tower.IsDailyRewardClaimed)
        {
            FlashTextWindow.Show("今日已经领取过奖励，冷却剩余时间: " + Tower.GetResetDailyRivalTowerRewardFormattedTime() + "！");
            return;
        }

        AlertDialogWindow.Show(new AlertDialogParams
        {
            Message = "心魔之塔的奖励按领取时的最大层数计算，每日只可领取一次。若逾期未领取不会累积可领取的奖励次数，请记得每日领取哦！",
            ConfirmText = "现在领取",
            OnConfirm = () =>
            {
                // The claim comes first, because UpdateClaimButton reads the saved flag to swap
                // the button for the claimed mark.
                Tower.ClaimDailyRivalTowerReward();
                UpdateClaimButton();
            },
        });
    }

    private void OnClickStartBattleBtn()
    {
        Close();
        BattleLauncher.CheckStartBattle(BattleType.RivalTower);
    }
}
