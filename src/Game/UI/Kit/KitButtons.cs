namespace GameLogic;

/// <summary>What a button's colour says.</summary>
public enum Tone
{
    /// <summary>Gold: the main action.</summary>
    Primary,

    /// <summary>Blue: any other action.</summary>
    Secondary,

    /// <summary>Green: something to collect.</summary>
    Claim,

    /// <summary>Red: something is lost by it.</summary>
    Danger,

    /// <summary>Grey: not now.</summary>
    Disabled,
}

/// <summary>The kit's buttons and tabs.</summary>
/// <remarks>Unless it is given a name, the caption of "_btnBuy" or "_exBtnBuy" is its child "_tmpBuy", and any other's is "Text".</remarks>
public static class KitButtons
{
    private const float Lip = 12;
    private const float SideMargin = 18;
    private const float RoundSize = 92;
    private const float CostLineHeight = 52;
    private static readonly string[] ButtonPrefixes = ["_btn", "_exBtn"];

    extension(Kit)
    {
        /// <summary>350 x 124.</summary>
        public static Node Button(string name, string caption, Tone tone = Tone.Primary, string? label = null) =>
            Face(name, caption, tone, label, TextStyle.Button).Size(350, 124).Tappable();

        /// <summary>210 x 92, for the rows of a list.</summary>
        public static Node SmallButton(string name, string caption, Tone tone = Tone.Primary, string? label = null) =>
            Face(name, caption, tone, label, TextStyle.Light).Size(210, 92).Tappable();

        /// <summary>Only the look of a button, 210 x 92, inside something that is tapped as a whole.</summary>
        public static Node ButtonLook(string name, string caption, Tone tone = Tone.Primary) =>
            Face(name, caption, tone, null, TextStyle.Button.Sized(40)).Size(210, 92);

        /// <summary>A button that repeats while it is held.</summary>
        public static Node HoldButton(string name, string caption, Tone tone = Tone.Primary, string? label = null) =>
            Face(name, caption, tone, label, TextStyle.Button).Size(350, 124).Holdable();

        /// <summary>A bare picture ("Icon") with an optional caption across its foot.</summary>
        public static Node IconButton(string name, string? icon, string? caption = null, float size = 110, string? label = null) =>
            Captioned(Node.Rect(name).Size(size).Add(Kit.Icon("Icon", icon, size).Fill()), caption, label).Tappable();

        /// <summary>The same on a purple disc.</summary>
        public static Node RoundButton(string name, string? icon, string? caption = null, float size = 110, string? label = null)
        {
            var disc = Kit.Icon(name, "ui_button_round", size).Add(Kit.Icon("Icon", icon, size * 0.68f).Y(size * 0.03f));
            return Captioned(disc, caption, label).Tappable();
        }

        public static Node CloseButton(string name = "_btnClose") => Kit.Icon(name, "ui_close", 96).Tappable();

        public static Node HelpButton(string name = "_btnRule") => Kit.Icon(name, "ui_help", 88).Tappable();

        /// <summary>Already in its place, at the left of the bottom bar.</summary>
        public static Node BackButton(string name = "_btnBack") => Kit.Image(name, "ui_back").BottomLeft(24, 20).Tappable();

        public static Node PlusButton(string name, bool repeats = false) =>
            Stepper(name, "HeroAttrAllocation_btn_add_normal", repeats);

        public static Node MinusButton(string name, bool repeats = false) =>
            Stepper(name, "HeroAttrAllocation_btn_sub_normal", repeats);

        /// <summary>A tab of the bottom bar, which rises in gold when it is chosen.</summary>
        public static Node Tab(string name, string caption, string? icon = null)
        {
            var resting = Kit.Group("NoSelectNode");
            var chosen = Kit.Group("SelectNode", Kit.Image("SelectImage", "ui_tab_on").Fill(top: -34));
            var restingText = Kit.Label("NoSelectText", caption, TextStyle.Light.Sized(30).Colored(Palette.Lilac)).FillX(4);
            var chosenText = Kit.Label("SelectText", caption, TextStyle.Light).FillX(10);
            if (icon != null)
            {
                resting.Add(Kit.Icon("NoSelectIcon", icon, 92).Bottom(58));
                chosen.Add(Kit.Icon("SelectIcon", icon, 122).Bottom(60));
                restingText.Bottom(14);
                chosenText.Bottom(12);
            }
            return TabOf(name, resting.Add(restingText), chosen.Add(chosenText)).Size(200, Kit.BottomBarHeight - 12);
        }

        /// <summary>A tab inside a panel, 280 x 88.</summary>
        public static Node PillTab(string name, string caption) => TabOf(
            name,
            Kit.Group("NoSelectNode",
                Kit.Image("NoSelectImage", "ui_pill_off").Fill(),
                Kit.Label("NoSelectText", caption, TextStyle.Light.Colored(Palette.Parchment)).Fill(12)),
            Kit.Group("SelectNode",
                Kit.Image("SelectImage", "ui_pill_on").Fill(),
                Kit.Label("SelectText", caption, TextStyle.Light.Sized(38)).Fill(12))).Size(280, 88);

        /// <summary>Shares the bottom bar, right of the back button, among its tabs.</summary>
        public static Node TabStrip(string name, params IEnumerable<Node> tabs) =>
            Kit.Row(name, gap: 0, tabs.Select(tab => tab.Flex())).FillX(190, 12).Bottom();
    }

    extension(Node button)
    {
        /// <summary>Adds an icon and an amount to the line under a button's caption; call it again for a second cost.</summary>
        public Node WithCost(string? icon, string label, string amount = "", string line = "Layout", string iconName = "Icon")
        {
            if (button.Find(line) is not { } row)
            {
                row = Kit.Row(line, gap: 6).Height(CostLineHeight).Bottom(Lip + 6);
                var caption = CaptionOf(button).FillY(8, Lip + CostLineHeight).GetComponent<Text>()!;
                caption.FontSize = MathF.Min(caption.FontSize, 38);
                button.Add(row).Height(MathF.Max(button.RectTransform.Size.Y, 136));
            }
            row.Add(Kit.Icon(iconName, icon, 46), Kit.Label(label, amount, TextStyle.Light.Sized(32)));
            return button;
        }

        /// <summary>Puts an icon left of a button's caption. Give the button its size first.</summary>
        public Node WithIcon(string? icon, string name = "Icon")
        {
            var size = button.RectTransform.Size.Y * 0.56f;
            var rect = CaptionOf(button).RectTransform;
            rect.OffsetMin = rect.OffsetMin with { X = SideMargin + size + 6 };
            return button.Add(Kit.Icon(name, icon, size).Left(SideMargin + 6).Y(Lip / 2 - 1));
        }

        /// <summary>Marks a button as one that plays an advertisement.</summary>
        public Node WithAdMark(string name = "AdMark") => button.WithIcon("ui_ad", name);
    }

    /// <summary>Recolours a button of the kit. A grey one still takes taps, so that it can say what is missing.</summary>
    public static void SetTone(this Button button, Tone tone) => button.GetComponent<Image>()?.SetSprite(SpriteOf(tone));

    /// <summary>Draws a plus button in colour or in grey; it takes taps either way.</summary>
    public static void ShowPlus(this Button button, bool isAvailable) => button.GetComponent<Image>()?.SetSprite(
        isAvailable ? "HeroAttrAllocation_btn_add_normal" : "HeroAttrAllocation_btn_add_disable");

    /// <summary>The same for a minus button.</summary>
    public static void ShowMinus(this Button button, bool isAvailable) => button.GetComponent<Image>()?.SetSprite(
        isAvailable ? "HeroAttrAllocation_btn_sub_normal" : "HeroAttrAllocation_btn_sub_disable");

    private static string SpriteOf(Tone tone) => tone switch
    {
        Tone.Primary => "ui_button_gold",
        Tone.Secondary => "ui_button_blue",
        Tone.Claim => "ui_button_green",
        Tone.Danger => "ui_button_red",
        _ => "ui_button_grey",
    };

    private static Node Face(string name, string caption, Tone tone, string? label, TextStyle style) =>
        Kit.Image(name, SpriteOf(tone)).With<ProportionalBorders>()
            .Add(Kit.Label(label ?? CaptionName(name), caption, style).Fill(SideMargin, top: 2, bottom: Lip));

    private static string CaptionName(string button) =>
        Array.Find(ButtonPrefixes, prefix => button.StartsWith(prefix, StringComparison.Ordinal)) is { } found
            ? "_tmp" + button[found.Length..]
            : "Text";

    private static Node CaptionOf(Node button) => button.GetComponentInChildren<Text>()!.Node;

    private static Node Captioned(Node button, string? caption, string? label) => caption == null
        ? button
        : button.Add(Kit.Label(label ?? CaptionName(button.Name), caption, TextStyle.LightSmall).Bottom(-20));

    private static Node Stepper(string name, string sprite, bool repeats)
    {
        var face = Kit.Icon(name, sprite, RoundSize);
        return repeats ? face.Holdable() : face.Tappable();
    }

    // In this order, Switching() shows the resting look at 0 and the chosen one at 1.
    private static Node TabOf(string name, Node resting, Node chosen) =>
        Node.Rect(name).With<EmptyGraph>().With<Button>().Add(resting, chosen.Hidden());
}
