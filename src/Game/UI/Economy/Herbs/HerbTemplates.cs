/*
 * Builds the node trees of the garden window, the seed popup and a single row of its list, each
 * builder tied by its Template attribute to the class it serves. Nothing here reads the save: the
 * builders only set fixed layout, captions and node names. Those names are a contract, since
 * HerbWorkshopWindow binds its controls by path, such as "SoilBins/_itemHerbSoilBinWidget", so a
 * node renamed or moved here must be changed there too.
 */
namespace GameLogic;

/// <summary>The herb garden and its seed list.</summary>
internal static class HerbTemplates
{
    /// <summary>
    /// Whole minutes, from a time that the division treats as seconds; any remainder is dropped, so
    /// 150 would show as 2. The rules, the hint and the seed rows all read it and therefore agree.
    /// </summary>
    private const int MatureMinutes = HerbRep.HerbMatureTime / 60;

    /// <summary>
    /// Each entry serves twice in the popup's banner, as the node's name and as its sprite.
    /// </summary>
    private static readonly string[] ShowBed =
        ["plant_fire_pepper", "plant_eagle_flower", "plant_heart_berry", "plant_moon_lotus", "plant_blood_rose"];

    /// <summary>
    /// Readonly rather than const, because a string that interpolates an int is not a compile-time
    /// constant.
    /// </summary>
    private static readonly string Rules = $"""
        1. 花费金币解锁种植箱，解锁后永久可用。
        2. 种子来自草药宝箱，可以反复种植，不会消耗。
        3. 草药在种下{MatureMinutes}分钟后成熟，离线时也会生长。
        4. 点击任意成熟的草药，即可全部采摘。
        5. 草药可以在炼金工坊炼制成药剂。
        """;

    [Template(nameof(HerbWorkshopWindow))]
    private static Node Garden() => Kit.Window(
        Kit.Backdrop("scene_herb_garden"),
        Kit.Figure("Cottage", "building_herb_workshop").At(-270, 365),
        Kit.Figure("Scarecrow", "ui_herb_scarecrow").At(320, 310),
        Kit.Grid("SoilBins", columns: 3, cellWidth: 330, cellHeight: 320, gap: 14,
            Kit.Repeat(HerbRep.SoilBinCount, SoilBin)).Y(-215),
        Kit.SafeArea(
            Kit.TitleBar(),
            Kit.ScreenTitle("草药园"),
            Kit.TitleRow("TitleRow", Kit.GoldBar(), Kit.HelpButton()),
            Kit.BottomBar().Add(
                Kit.IconLabel("Hint", "ui_clock", "Text", $"草药{MatureMinutes}分钟成熟，点击即可全部采摘", TextStyle.Pale).At(80, -6)),
            Kit.BackButton(),
            Kit.Rules(Rules, width: 860).TopRight(28, Kit.TitleBarHeight)),
        Kit.TopMask());

    [Template(nameof(HerbListWindow))]
    private static Node SeedList() => Kit.Popup("选择种子", height: 1240,
        Kit.PopupBanner("ui_banner_garden",
            Kit.Row("Bed", gap: 6, ShowBed.Select(plant => Kit.Icon(plant, plant, 150))).Bottom(14)),
        Kit.Panel("Well", Surface.Well,
            Kit.LoopList("_loopListHerb", gap: 12).Fill(14),
            Kit.EmptyNote("_goEmptyTip", "还没有种子，打开草药宝箱找找看吧")).Fill(Kit.PopupMargin, top: Kit.BelowPopupBanner));

    [Template(nameof(HerbListItemWidget))]
    private static Node SeedRow() => Kit.Panel(nameof(HerbListItemWidget), Surface.Card,
        Kit.ItemFrame(size: 136, icon: "_imgHerb").Left(24).Y(3),
        Kit.Label("_tmpHerbName", "", TextStyle.Heading).Width(380).Left(186).Y(32).Align(Alignment.Left),
        Kit.IconLabel("Time", "ui_clock", "Text", $"{MatureMinutes}分钟成熟", TextStyle.Muted.Sized(32)).Left(186).Y(-28),
        Kit.SmallButton("_btnPlant", "种植", Tone.Claim).Right(28),
        Kit.Lock("_goLock").Right(100)).Size(852, 180);

    /// <summary>
    /// Every bin carries the parts for all its states at once, stacked in one place: sprouts with a
    /// clock, lock cover, plant tip and pick tip. What the player sees depends on which groups are
    /// active. The herb icon starts without a sprite.
    /// </summary>
    private static Node SoilBin(int number) => Kit.Group($"_itemHerbSoilBinWidget{number}",
        Kit.Group("_btnContent",
            Kit.Image("Bin", "ui_herb_bin").Bottom(),
            Kit.Icon("_imgHerb", null, 200).Bottom(112),
            Kit.Group("_goHerbSeeds",
                Kit.Figure("Sprouts", "ui_herb_sprouts").Y(-22),
                Kit.IconLabel("Clock", "ui_clock", "_tmpHerbSeedTime").Y(-106)),
            Kit.Group("_goLockCover",
                Kit.Image("Cover", "ui_herb_bin_cover").Bottom(),
                Kit.Lock("Lock", 96).Y(4),
                BinCaption("解锁", Palette.Lilac)),
            Kit.Group("_rectPlantTip", Kit.Figure("Bubble", "ui_herb_plant_tip"), BinCaption("种植", Palette.Lime)),
            Kit.Group("_rectPickTip",
                Kit.Sparkles("Sparkles", 220, 160).Y(50),
                Kit.Figure("Bubble", "ui_herb_pick_tip").At(112, 50).Scaled(0.75f),
                BinCaption("采摘", Palette.Gold))).Tappable());

    /// <summary>
    /// Sits at the same height as the clock of a growing bin, so the line under the bin stays put
    /// when its state changes.
    /// </summary>
    private static Node BinCaption(string text, Color color) => Kit.Label("Caption", text, TextStyle.Light.Colored(color)).Y(-106);
}
