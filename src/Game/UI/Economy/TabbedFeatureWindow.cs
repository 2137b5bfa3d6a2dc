namespace GameLogic;

/// <summary>A full screen of tabbed pages under the three currency bars: the store, the welfare events.</summary>
public abstract class TabbedFeatureWindow : BattleCoverWindow
{
    private Node _rectChildPage = null!;

    protected SwitchPageMgr SwitchPageMgr { get; private set; } = null!;

    /// <summary>The node whose children are the tabs, below the safe area.</summary>
    protected abstract string TabStripPath { get; }

    /// <summary>In the order of their tabs; the window opens on the first.</summary>
    protected abstract IReadOnlyList<Type> PageTypes { get; }

    /// <summary>The template of such a window, around its tab strip.</summary>
    internal static Node Build(string title, Node tabs) => Kit.Window(
        Kit.Backdrop(),
        Kit.SafeArea(
            Kit.Group("_rectChildPage").FillY(Kit.TitleBarHeight, Kit.BottomBarHeight),
            Kit.TitleBar(),
            Kit.ScreenTitle(title),
            Kit.TitleRow("Bars", Kit.GoldBar(), Kit.DiamondBar(), Kit.VoucherBar()),
            Kit.BottomBar(),
            Kit.BackButton(),
            tabs));

    protected override void ScriptGenerator()
    {
        _rectChildPage = BindNode("SafeAreaPanel/_rectChildPage");
        BindButton("SafeAreaPanel/_btnBack", Close);
    }

    protected override void BindMemberProperty()
    {
        BindWidget<GoldBarWidget>("SafeAreaPanel/Bars/_itemGoldBarWidget");
        BindWidget<DiamondBarWidget>("SafeAreaPanel/Bars/_itemDiamondBarWidget");
        BindWidget<VoucherBarWidget>("SafeAreaPanel/Bars/_itemVoucherBarWidget");
        SwitchPageMgr = new SwitchPageMgr(BindNode($"SafeAreaPanel/{TabStripPath}"), _rectChildPage, this);
        SwitchPageMgr.AutoBindChildPages(PageTypes);
    }
}
