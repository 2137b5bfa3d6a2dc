/*
 * Shows the keys of the battle last passed to UpdateUI and handles the advertisement that earns
 * another. A tap has WatchAdWindow make the offer, AdPlayCompleted books the advertisement and the
 * key in the save data, and AdWatched then lets the owner call UpdateUI, as the widget does not
 * redraw itself.
 */
namespace GameLogic;

/// <summary>The keys held for a daily battle and, once they are gone, the offer of one more for an advertisement.</summary>
public sealed class DailyKeysWidget : UIWidget
{
    private Image _imgKey = null!;
    private Text _tmpKeyCount = null!;
    private Button _btnWatchAd = null!;
    private Text _tmpWatchAd = null!;
    private Node _goReddot = null!;
    private DailyBattleRep? _battle;

    /// <summary>Raised after each advertisement that was watched to its end.</summary>
    public event Action? AdWatched;

    public void UpdateUI(DailyBattleRep battle)
    {
        const int AdsPerDay = DailyBattleRep.MaxDailyAttemptsByAd;
        _battle = battle;
        _imgKey.SetSprite(AdventureKeyUtility.GetKeySpriteLocation(battle.KeyItemId));
        _tmpKeyCount.Content = SmartFormatter.Format("{0}/{1}", battle.RemainingDailyAttempts, DailyBattleRep.MaxDailyAttempts);
        // Counts down what is left: with 1 watched out of 3 it would read 2/3.
        _tmpWatchAd.Content = SmartFormatter.Format("免费钥匙({0}/{1})", AdsPerDay - battle.WatchedAdCount, AdsPerDay);
        // Depends on the keys alone, so the button also shows when no advertisement is left; a tap
        // then explains why.
        _btnWatchAd.Node.SetActive(battle.RemainingDailyAttempts < 1);
        _goReddot.SetActive(battle.CanWatchAd());
    }

    protected override void ScriptGenerator()
    {
        _imgKey = Bind<Image>("Keys/_imgKey");
        _tmpKeyCount = Bind<Text>("Keys/_tmpKeyCount");
        _btnWatchAd = BindButton("Buttons/_btnWatchAd", OnClickWatchAdBtn);
        _tmpWatchAd = Bind<Text>("Buttons/_btnWatchAd/_tmpWatchAd");
        _goReddot = BindNode("Buttons/_btnWatchAd/_goReddot");
    }

    private void OnClickWatchAdBtn()
    {
        if (_battle is not { } battle)
            return;
        if (!battle.CanWatchAd())
        {
            FlashTextWindow.Show("今天可观看广告获得钥匙的次数已经用完了！");
            return;
        }

        // The callback holds on to this battle, so the key goes to it even if UpdateUI has since
        // set another.
        WatchAdWindow.Offer(
            "观看广告，可获得 <color=#46B94C>1个</color> " + battle.GameplayName + "钥匙！", () => AdPlayCompleted(battle));
    }

    private void AdPlayCompleted(DailyBattleRep battle)
    {
        if (battle.CanWatchAd())
        {
            battle.WatchedAdCount++;
            GameSaveMgr.Instance.Data.Inventory.AddItem(new ItemAmount(battle.KeyItemId, 1).Create());
            FlashTextWindow.Show(battle.GameplayName + "钥匙+1！");
        }
        // The key is granted even if the widget is gone by now; just the event is held back.
        if (!IsDestroyed)
            AdWatched?.Invoke();
    }
}
