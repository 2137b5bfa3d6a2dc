namespace GameLogic;

/// <summary>The kit's item slots, hero cards and currency bars.</summary>
public static class KitItems
{
    private const float SlotGlowSize = 200;
    private const float IconMargin = 25;

    extension(Kit)
    {
        /// <summary>The node of an <see cref="ItemSlotWidget"/>. Whatever square it is given, it scales as a whole.</summary>
        /// <remarks>The top quality's glow lies behind the frame, so that its sparkles never hide the count.</remarks>
        public static Node ItemSlot(string name, float size = Kit.SlotSize) => Node.Rect(name).Add(
                Kit.EmptySlot(),
                Kit.SlotGlow().Hidden(),
                Kit.ItemFrame().Hidden().Add(
                    Kit.Lock("_goLockedIcon", 46).BottomLeft(6, 44).Hidden(),
                    Kit.Icon("_goBetterIndicator", "ui_arrow_up", 48).TopRight(8, 8).Hidden(),
                    Kit.SlotCount(),
                    Kit.Label("_tmpEquipmentSetName", "", TextStyle.LightSmall.Sized(26).Colored(Palette.Lime)).TopLeft(14, 8),
                    Kit.RedDot()),
                Kit.Mask("_btnContent").Size(Kit.SlotSize),
                Node.Rect("_btnSubCount").Size(Kit.MinTouch).TopRight(-22, -22).Tappable().Hidden()
                    .Add(Kit.Icon("Icon", "HeroAttrAllocation_btn_sub_normal", 58)))
            .With<ScaledContent>(content => content.DesignWidth = Kit.SlotSize).Size(size);

        /// <summary>A quality frame with "_imgItem" in it, for code to fill.</summary>
        public static Node ItemFrame(string name = "_imgQualityImage", float size = Kit.SlotSize, string icon = "_imgItem") =>
            Kit.Icon(name, QualityUtility.GetItemQualitySprite(Quality.Common), size)
                .Add(Kit.Icon(icon, null, size).Fill(IconMargin * size / Kit.SlotSize));

        public static Node EmptySlot(string name = "_imgEmptySlot", float size = Kit.SlotSize) => Kit.Icon(name, "ui_slot_empty", size);

        /// <summary>The count or level in a frame's bottom right corner.</summary>
        public static Node SlotCount(string name = "_tmpCount") =>
            Kit.Label(name, "", TextStyle.Light.Sized(32)).FillX(10, 13).Bottom(7).Align(Alignment.Right);

        /// <summary>The shimmer around a frame of the top quality.</summary>
        public static Node SlotGlow(string name = "_goItemSlotGlow", float size = Kit.SlotSize) =>
            Kit.Icon(name, "ui_slot_glow", SlotGlowSize * size / Kit.SlotSize);

        /// <summary>A card of any size with "_imgQualityImage", "_imgHeroFull" and, with a level, "_tmpHeroLevel" and "_imgHeroType".</summary>
        public static Node HeroCard(string name, bool withLevel = true)
        {
            var card = Node.Rect(name).Size(Kit.CardWidth, Kit.CardHeight).Add(
                Kit.Image("_imgQualityImage", QualityUtility.GetHeroQualitySprite(Quality.Epic)).Fill(),
                Kit.Image("_imgHeroFull").Fill(7),
                Kit.Image("Shade", "ui_shade").FillX(7).Height(76).Bottom(7),
                Kit.Image("Rim", "ui_card_rim").Fill());
            return withLevel
                ? card.Add(
                    Kit.Label("_tmpHeroLevel", "", TextStyle.Light.Sized(32)).FillX(12).Bottom(10),
                    Kit.Icon("_imgHeroType", null, 54).TopLeft(4, 4))
                : card;
        }

        /// <summary>An "Icon" on a groove with "_tmpAmount", 250 x 56.</summary>
        public static Node CurrencyBar(string name, string? icon, string label = "_tmpAmount") =>
            Node.Rect(name).Size(250, 56).Add(
                Kit.BarTrack("Groove").Fill(left: 14),
                Kit.Icon("Icon", icon, 68).Left(-4),
                Kit.Label(label, "0", TextStyle.Light).FillX(68, 22).Align(Alignment.Right));

        public static Node GoldBar(string name = "_itemGoldBarWidget") => Kit.CurrencyBar(name, Kit.IconOf(ItemID.Gold));

        public static Node DiamondBar(string name = "_itemDiamondBarWidget") => Kit.CurrencyBar(name, Kit.IconOf(ItemID.Diamond));

        public static Node VoucherBar(string name = "_itemVoucherBarWidget") => Kit.CurrencyBar(name, Kit.IconOf(ItemID.Voucher));

        public static Node RecruitKeyBar(string name = "_itemRecruitKeyBarWidget") =>
            Kit.CurrencyBar(name, Kit.IconOf(ItemID.RecruitScroll));

        /// <summary>The sprite of an item.</summary>
        public static string IconOf(ItemID item) => ConfigSystem.Instance.Tables.TbItem[(int)item].SpriteLocation;
    }
}
