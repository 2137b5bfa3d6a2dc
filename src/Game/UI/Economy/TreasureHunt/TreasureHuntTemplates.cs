/*
 * Builds the nodes for the cave window, one grid cell, the item filter and the three hit effects.
 * The windows and widgets find their parts by the paths that these names form, while effects are
 * keyed by the constants that TreasureHuntWindow passes to ShowEffect. The grid's size follows
 * from CellSize and the row and column counts of TreasureHuntRep, which the window's scrolling
 * relies on.
 */
namespace GameLogic;

/// <summary>The looks of the treasure cave, its cells, its filter and its effects.</summary>
internal static class TreasureHuntTemplates
{
    private const float CellSize = 160;
    private const float ShaftWidth = CellSize * TreasureHuntRep.GridColumns;
    private const float ShaftHeight = CellSize * TreasureHuntRep.GridRows;

    /// <summary>
    /// The numbers are typed into the text. The 5 rows, for instance, repeat RowsPerBomb in
    /// TreasureHuntWindow, and changing that constant does not change this sentence.
    /// </summary>
    private const string Rules =
        "1. 锤子每 <color=#A6F254>2分钟</color> 恢复1把，最多 <color=#A6F254>251</color> 把。\n"
        + "2. 只能敲空地旁的格子：泥土1下，岩石2下。\n"
        + "3. 炸弹会炸开 <color=#A6F254>5</color> 行，且不再消耗锤子。\n"
        + "4. 挖开最下面一行即深入一层，留在最上面一行的宝物会就此错过。";

    /// <summary>
    /// A single burst. The longest lifetime, 0.48 seconds, ends just inside the 0.5 seconds for
    /// which the window shows the effect, so raising it would cut particles short.
    /// </summary>
    private static readonly ParticleSettings Dust = new()
    {
        Loop = false,
        Burst = 9,
        Area = new Vector2(90),
        Lifetime = (0.35f, 0.48f),
        Size = (60, 100),
        Speed = (120, 260),
        Drag = 4,
    };

    /// <summary>
    /// Has the same lifetimes as the dust, because both play under one effect node and are removed
    /// together.
    /// </summary>
    private static readonly ParticleSettings Rubble = new()
    {
        Loop = false,
        Burst = 10,
        Area = new Vector2(70),
        Lifetime = (0.35f, 0.48f),
        Size = (20, 38),
        Direction = (20, 160),
        Speed = (320, 640),
        Spin = (-400, 400),
        Gravity = 2600,
        FadeOut = 0.25f,
    };

    /// <summary>
    /// The shaft clips its content and is one cell shorter than the grid it holds. The grid's last
    /// row thus lies hidden below the edge, ready to slide into view when the window scrolls the
    /// grid up by a cell.
    /// </summary>
    [Template(nameof(TreasureHuntWindow))]
    private static Node Cave()
    {
        var window = Kit.FullScreen("藏宝洞", "scene_treasure_cave",
            Kit.Group("Shaft", Kit.Grid("_rectBlocks", TreasureHuntRep.GridColumns, CellSize, CellSize, gap: 0)
                .Size(ShaftWidth, ShaftHeight).Top()).Size(ShaftWidth, ShaftHeight - CellSize).Bottom(Kit.BottomBarHeight).Clipping(),
            Kit.Image("Sign", "ui_cave_sign").Top(Kit.TitleBarHeight + 10)
                .Add(Kit.Label("_tmpLayer", "", TextStyle.Gold.Sized(42)).Size(350, 90).Bottom(12)),
            Kit.Row("_btnHammer", gap: 16,
                Kit.CurrencyBar("Bar", "ui_cave_hammer", "_tmpHammer").Width(280), Kit.Icon("Help", "ui_help", 88))
                .Height(138).TopRight(28, 0).Tappable(),
            Kit.Button("_btnFilter", "筛选", Tone.Secondary).Width(300).WithIcon("ui_cave_sieve").BottomRight(468, 22),
            Kit.Button("_btnAutoCrack", "自动寻宝").Width(410).WithAdMark().BottomRight(28, 22),
            Kit.Rules(Rules, width: 820).TopRight(28, Kit.TitleBarHeight - 10).Add(
                Kit.Group("Next",
                    Kit.Label("Caption", "下一把锤子", TextStyle.Light).Left(),
                    Kit.Label("_tmpCooldown", "", TextStyle.Gold).Right()).Size(740, 64)),
            Kit.TopMask());
        // The scenery goes into the backdrop that Kit.FullScreen made, which must contain a node
        // of that name or this line throws.
        window.Find("Backdrop")!.Add(
            Kit.Figure("Lantern", "prop_lantern").Scaled(0.7f).TopLeft(790, 180),
            Kit.Figure("Miner", "prop_miner").TopLeft(190, 432),
            Kit.Sparkles("Sparkles", 200, 120).Size(0).TopLeft(910, 330));
        return window;
    }

    /// <summary>
    /// The widget never switches Tunnel, so it is what remains of a dug cell. _imgItem has no
    /// sprite until the widget sets one.
    /// </summary>
    [Template(nameof(TreasureHuntItemWidget))]
    private static Node Cell() => Node.Rect("Cell").Size(CellSize).Add(
        Kit.Image("Tunnel", "ui_cave_tunnel"),
        Kit.Image("_imgBlockSoil", "ui_cave_soil"),
        Kit.Image("_imgBlockStone", "ui_cave_stone"),
        Kit.Image("_imgBlockStoneCracked", "ui_cave_stone_cracked"),
        Kit.Image("_imgCover", "ui_cave_cover"),
        Kit.Image("_imgItem"),
        Kit.Figure("_goBomb", "prop_bomb"),
        Kit.Mask("_btnContent"));

    /// <summary>
    /// Two columns of 426 and a gap of 20 make the grid 872 wide. The cell size matches that of
    /// FilterItem.
    /// </summary>
    [Template(nameof(TreasureHuntFilterWindow))]
    private static Node Filter() => Kit.Popup("寻宝筛选", height: 800,
        Kit.Label("Hint", "自动寻宝会挖向勾选的物品和炸弹", TextStyle.Muted).Top(Kit.PopupTop + 4),
        Kit.Grid("_rectOptionPanel", columns: 2, cellWidth: 426, cellHeight: 128, gap: 20).Top(170));

    /// <summary>
    /// The two panels carry the same box in the same place and the widget shows one of them. Icon
    /// and name sit outside both, so they stay visible in either state.
    /// </summary>
    [Template(nameof(TreasureHuntFilterItemWidget))]
    private static Node FilterItem() => Node.Rect("FilterItem").Size(426, 128).Add(Kit.Group("_btnContent",
        Kit.Panel("_imgNormal", Surface.Well, Kit.Icon("Box", "ui_checkbox", 60).Right(26)),
        Kit.Panel("_imgSelected", Surface.GoldCard, Kit.Icon("Box", "ui_checkbox", 60).Right(26).Add(Kit.Tick("Tick", 64).At(5, 5))),
        Kit.Icon("_imgIcon", null, 92).Left(22),
        Kit.Label("_tmpItemName", "", TextStyle.Heading).Left(132)).Tappable());

    /// <summary>
    /// The constant serves both as the template's key and as the name of the figure. No animation
    /// is named here, and the window starts one after showing the effect.
    /// </summary>
    [Template(TreasureHuntWindow.HammerEffect)]
    private static Node Hammer() => Kit.Figure("Hammer", TreasureHuntWindow.HammerEffect, animation: null);

    [Template(TreasureHuntWindow.BombEffect)]
    private static Node Blast() => Kit.Figure("Blast", TreasureHuntWindow.BombEffect, animation: null);

    [Template(TreasureHuntWindow.DustEffect)]
    private static Node DustCloud() => Node.Rect("Dust").Add(Scatter("fx_dust_puff", Dust), Scatter("fx_dust_rubble", Rubble));

    /// <summary>
    /// Each particle system gets a node of its own, named after its sprite, so that one effect can
    /// combine several.
    /// </summary>
    private static Node Scatter(string sprite, ParticleSettings settings)
    {
        var node = Node.Rect(sprite);
        ParticleSystem.AddTo(node, sprite, settings);
        return node;
    }
}
