/*
 * Lists the unlocked seeds and returns the chosen one to the caller through HerbListParams. A tap
 * on a row's button closes the window and reports the seed at once, with no separate confirmation.
 */
namespace GameLogic;

/// <summary>Who is told which seed the player chose.</summary>
public sealed class HerbListParams
{
    public Action<HerbSeedData>? OnSelect { get; init; }
}

/// <summary>The seeds that can be planted in an empty soil bin.</summary>
public sealed class HerbListWindow : UIMaskWindow
{
    private UILoopListWidget<HerbListItemWidget, HerbListItemData> _loopListHerb = null!;
    private Node _goEmptyTip = null!;
    private HerbListParams? _params;

    protected override void ScriptGenerator()
    {
        BindButton("_btnMask", Close);
        BindButton("Panel/_btnClose", Close);
        _loopListHerb = BindWidget<UILoopListWidget<HerbListItemWidget, HerbListItemData>>("Panel/Well/_loopListHerb");
        _goEmptyTip = BindNode("Panel/Well/_goEmptyTip");
    }

    protected override void OnCreate()
    {
        _params = UserData as HerbListParams;
        // Without parameters nobody could receive a seed, so neither the list nor the empty tip is
        // set.
        if (_params == null)
            return;

        var seeds = GameSaveMgr.Instance.Data.Herb.GetUnlockedHerbSeedDatas();
        _loopListHerb.SetDatas(seeds.ConvertAll(seed => new HerbListItemData(seed, OnSelectSeed)), resetPos: false);
        _goEmptyTip.SetActive(seeds.Count == 0);
    }

    private void OnSelectSeed(HerbSeedData seed)
    {
        Close();
        _params?.OnSelect?.Invoke(seed);
    }
}
