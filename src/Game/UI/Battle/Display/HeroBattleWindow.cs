/*
 * Runs the display of one battle. OnCreate binds the top panel for the battle type, makes a card
 * for each allied hero and checks the speed every second. _heroItems holds the order of the cards,
 * and ArrangeCards copies it to the nodes, so every change of the list must be followed by that
 * call. Substitutes and revived heroes move into the front places through TakePlace. The pause
 * window gets callbacks that end the battle here before they leave or restart it.
 */
namespace GameLogic;

/// <summary>The display over a running battle: its top panel, the heroes' cards, shouts and the three buttons.</summary>
/// <remarks>Every battle, and every wave of the main line, opens a fresh one.</remarks>
public sealed class HeroBattleWindow : UIWindow
{
    public const float CardGap = 25;
    public const float StripMargin = 30;

    private const string Strip = "SafeAreaPanel/_scrollViewHeroList/Viewport/Content";
    private const float BannerSeconds = 0.5f;
    /// <summary>
    /// Must be even: the fades go up, down, up, down, and an odd count would leave the banner
    /// visible. With the delay of 0.5 seconds the whole run takes 0.5 + 4 × 0.5 = 2.5 seconds.
    /// </summary>
    private const int BannerFades = 4;

    /// <summary>In display order: the first five are in the fight.</summary>
    private readonly List<HeroBattleHeroItemWidget> _heroItems = [];

    private Node _itemHeroBattleHeroItemWidget = null!;
    private RectTransform _rectHeroList = null!;
    private CanvasGroup _canvasGroupDangerWarning = null!;
    private Text _tmpDangerWarning = null!;
    private Button _btnIdleLock = null!;
    private Button _btnBattleStatus = null!;
    private ChildNodeSwitcher _cnsBattleMultiple = null!;

    private static BattleMgr Battle => BattleMgr.Instance;

    protected override void ScriptGenerator()
    {
        _rectHeroList = BindRect(Strip);
        _itemHeroBattleHeroItemWidget = BindNode($"{Strip}/_itemHeroBattleHeroItemWidget");
        _canvasGroupDangerWarning = Bind<CanvasGroup>("_canvasGroupDangerWarning");
        _tmpDangerWarning = Bind<Text>("_canvasGroupDangerWarning/Line/_tmpDangerWarning");
        _btnIdleLock = BindButton("SafeAreaPanel/_btnIdleLock", () => IdleLockMgr.Instance.ShowIdleLockWindow());
        _btnBattleStatus = BindButton("SafeAreaPanel/_btnBattleStatus", OnClickBattleStatusBtn);
        _cnsBattleMultiple = Bind<ChildNodeSwitcher>("SafeAreaPanel/_cnsBattleMultiple");
        BindButton("SafeAreaPanel/_cnsBattleMultiple/_btnBattleMultiple", OnClickBattleMultipleBtn);
    }

    protected override void BindMemberProperty() => BindWidget<SpeechBubblePanelWidget>("_itemSpeechBubblePanelWidget");

    protected override void RegisterEvent()
    {
        AddUIEvent(IBattleLogicEvent_Event.OnSubstituteHeroCountChanged, OnSubstituteHeroCountChanged);
        AddUIEvent(IBattleUnitLogicEvent_Event.OnBattleUnitDeadStatusChanged, OnBattleUnitDeadStatusChanged);
        AddUIEvent(IBattleLogicEvent_Event.OnMainLineBattleLoadedElite, OnMainLineBattleLoadedElite);
    }

    protected override void OnCreate()
    {
        CreateTopPanel();
        ShowSpeed();
        _heroItems.AddRange(Battle.AllyUnits.OfType<HeroUnit>().Select(CreateCard));
        ArrangeCards();
        EverySecond(WatchSpeed);
    }

    protected override void OnRefresh()
    {
        // The three buttons stay hidden until this guide step is completed.
        var isGuideOver = GameSaveMgr.Instance.Data.Guide.IsGuideCompleted(GuideID.ThirdMainLineBattleEnd);
        _btnIdleLock.Node.SetActive(isGuideOver);
        _btnBattleStatus.Node.SetActive(isGuideOver);
        _cnsBattleMultiple.Node.SetActive(isGuideOver);
    }

    protected override void OnDestroy()
    {
        _canvasGroupDangerWarning?.KillTweens();
        if (Application.IsQuitting)
            return;
        // The tooltip is a window of its own and would otherwise outlive the battle whose buff it
        // explains.
        GameModule.UI.CloseUI<BuffInfoWindow>();

        // A pause that opened just as the battle or its wave ended would be left behind, with nothing to act on.
        GameModule.UI.CloseUI<HeroBattlePauseWindow>();
    }

    private void CreateTopPanel()
    {
        switch (Battle.BattleType)
        {
            case BattleType.MainLine or BattleType.RivalTower or BattleType.MysticRealm:
                BindWidget<HeroBattleTopPanelCommonWidget>("SafeAreaPanel/_itemHeroBattleTopPanelCommonWidget");
                break;
            case BattleType.DarkPortal:
                BindWidget<HeroBattleTopPanelDarkPortalWidget>("SafeAreaPanel/_itemHeroBattleTopPanelDarkPortalWidget");
                break;
            case BattleType.BossChallenge:
                BindWidget<HeroBattleTopPanelBossWidget>("SafeAreaPanel/_itemHeroBattleTopPanelBossWidget");
                break;
        }
    }

    private HeroBattleHeroItemWidget CreateCard(HeroUnit hero)
    {
        var card = CreateWidgetByTemplate<HeroBattleHeroItemWidget>(_itemHeroBattleHeroItemWidget, _rectHeroList.Node);
        card.SetItemData(hero);
        return card;
    }

    /// <summary>
    /// Gives -1 when no card shows the unit, and both callers count on that to ignore it.
    /// </summary>
    private int IndexOfCard(BattleUnit unit) => _heroItems.FindIndex(card => card.HeroUnit == unit);

    /// <summary>Gives a card the place at that index; the one that was there goes to the end.</summary>
    private void TakePlace(int index, HeroBattleHeroItemWidget card)
    {
        // With A B C D E F G, index 1 and card G, the result is A G C D E F B. A new card is not
        // in the list yet, so removing it does nothing and the list grows by one. The two cards
        // must differ, or the same one would be listed twice.
        var leaving = _heroItems[index];
        _heroItems.Remove(leaving);
        _heroItems.Remove(card);
        _heroItems.Add(leaving);
        _heroItems.Insert(index, card);
        ArrangeCards();
    }

    private void ArrangeCards()
    {
        // The template stays the first child.
        foreach (var (index, card) in _heroItems.Index())
            card.Node.SiblingIndex = index + 1;
        // Five cards have 4 gaps, so the strip is five card widths plus 4 × 25 + 2 × 30 = 160. The
        // lower limit keeps an empty list from counting -1 gaps.
        var gaps = Math.Max(_heroItems.Count - 1, 0);
        _rectHeroList.SetSize(Axis.Horizontal, _heroItems.Count * Kit.CardWidth + gaps * CardGap + 2 * StripMargin);
        Layout.RebuildNow(_rectHeroList);
    }

    private void ShowSpeed() => _cnsBattleMultiple.SetActiveChild(Battle.CurrentSpeedIndex);

    private void WatchSpeed()
    {
        // Redraws the switch only when the battle reports that it adjusted the speed.
        if (Battle.AdjustBattleSpeedMultiple())
            ShowSpeed();
    }

    private void OnClickBattleMultipleBtn()
    {
        Battle.SwitchBattleSpeedMultiple();
        ShowSpeed();
    }

    private void OnClickBattleStatusBtn()
    {
        // A tap acts a frame late, when the result may be on its way: leaving past that would drop a win's rewards.
        if (Battle.IsBattleInactive)
            return;
        // In both callbacks AbandonBattle runs first, as the argument of the call, so the old
        // battle has ended before the exit event is sent or the new battle starts.
        GameModule.UI.ShowUIAsync<HeroBattlePauseWindow>(new HeroBattlePauseParams
        {
            OnExitBattleButtonClicked = () => GameEvent.Get<IBattleLogicEvent>().OnExitBattle(AbandonBattle()),
            OnRestartBattleButtonClicked = () => Battle.StartBattle(AbandonBattle()),
        });
    }

    private BattleType AbandonBattle()
    {
        Close();
        // Read before EndBattle, so the callers get the type of the battle being given up.
        var battleType = Battle.BattleType;
        Battle.EndBattle();
        return battleType;
    }

    private void OnSubstituteHeroCountChanged(BattleUnit fallen, BattleUnit substitute)
    {
        // The fallen hero's place is looked up before a card is made, so no card is created
        // without a place for it. The fallen hero's card moves to the end of the strip.
        if (substitute is HeroUnit hero && IndexOfCard(fallen) is >= 0 and var place)
            TakePlace(place, CreateCard(hero));
    }

    private void OnBattleUnitDeadStatusChanged(BattleUnit unit)
    {
        var index = IndexOfCard(unit);
        // Only a revival behind the front places goes on. A hero in front keeps the place, and an
        // unknown unit leaves here too, since its index is -1.
        if (!unit.IsAlive || index < BaseBattleStrategy.TeamSize)
            return;
        // The revived hero takes the place of the first dead one; if nobody is dead, the order
        // stays.
        var place = _heroItems.FindIndex(card => card.HeroUnit?.IsAlive == false);
        if (place >= 0)
            TakePlace(place, _heroItems[index]);
    }

    private void OnMainLineBattleLoadedElite(BattleUnit elite)
    {
        if (!elite.IsAlive)
            return;
        _tmpDangerWarning.Content = elite.Data.Name + " 已出现！";
        // Fading starts from zero, so the even number of fades also ends there.
        _canvasGroupDangerWarning.Alpha = 0;
        _canvasGroupDangerWarning.TweenAlpha(1, BannerSeconds).SetDelay(BannerSeconds).SetLoops(BannerFades, yoyo: true);
    }
}
