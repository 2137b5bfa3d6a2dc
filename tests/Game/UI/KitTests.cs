/*
 * Tries two pieces of the interface kit inside a small window made for the purpose: the rule panel
 * with its mask, and the looping grid. StartWithSample registers the window's template before
 * showing it, and SampleWindow then binds its controls by their paths in that template.
 */
namespace Quorvane.Tests;

/// <summary>The pieces of the kit that do something by themselves.</summary>
public sealed class KitTests
{
    private const string Window = nameof(SampleWindow);

    [Fact]
    public void AnOpenRulePanelTakesTheNextTapWhereverItFalls()
    {
        using var game = StartWithSample();
        Assert.False(game.IsShown(Window, "_rectRule"));
        game.Tap(Window, "_btnRule");
        game.Wait(0.4);
        Assert.Equal("规则", game.TextOf(Window, "_rectRule"));

        // A corner far from the panel. The window's own mask closes the window, so the window
        // staying open shows that the rule panel's mask took this tap.
        game.TapAt(new Vector2(10, 10));
        game.Wait(0.4);

        Assert.False(game.IsShown(Window, "_rectRule") || game.IsShown(Window, "_btnTopMask"));
        Assert.True(game.IsShown(Window));
    }

    [Fact]
    public void AThousandSlotsShrinkToTheirCellsAndShareAScreenfulOfWidgets()
    {
        using var game = StartWithSample();
        var grid = GameModule.UI.GetWindow<SampleWindow>()!.CreateWidget<UILoopGridWidget<ItemSlotWidget, ItemSlotData>>("Panel/Grid")!;
        // Each slot carries its own number as its count, so the texts tell which slots are on
        // screen.
        grid.SetDatas([.. Enumerable.Range(1, 1000).Select(count => ItemSlotData.Reward(ItemUtility.CreateItem(ItemID.Gold, count)))]);
        // Zero is the far end of the list, where slot 1000 must appear.
        grid.LoopRectView.NormalizedPosition = 0;
        game.Step(2);

        Assert.Equal("1000", game.TextOf(Window, "Grid").Split(' ').MaxBy(int.Parse));
        // Six to nine rows of six: widgets are reused, not made for all thousand slots.
        Assert.InRange(grid.GetItemList().Count, 36, 54);
        Assert.Equal(120, game.Find(Window, "_imgQualityImage").RectTransform.ScreenRect.Width, 0.1);
    }

    private static Driver StartWithSample()
    {
        var game = Driver.Start(Saves.AtCampLevel(1));
        Templates.Register(Window, () => Kit.Popup("标题", height: 1200,
            Kit.HelpButton().TopLeft(50, 90),
            Kit.Rules("规则").TopLeft(50, 190),
            Kit.LoopGrid("Grid", columns: 6, cellWidth: 120, cellHeight: 120).Fill(50, top: 300),
            Kit.TopMask()));
        game.Show<SampleWindow>();
        return game;
    }

    private sealed class SampleWindow : UIMaskWindow
    {
        protected override void ScriptGenerator()
        {
            BindButton("_btnMask", Close);
            BindRulePanel("Panel/_btnRule", "Panel/_rectRule", "Panel/_btnTopMask");
        }
    }
}
