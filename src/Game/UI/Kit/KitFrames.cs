namespace GameLogic;

/// <summary>The kit's window roots, popup frames and the bars of full-screen features.</summary>
public static class KitFrames
{
    private const float RibbonWidth = 660;
    private const float BarShadow = 10;

    extension(Kit)
    {
        /// <summary>The root of any window.</summary>
        public static Node Window(params IEnumerable<Node> children) =>
            Kit.Group("Window", children).With<Canvas>().With<PointerInput>();

        /// <summary>The usual popup: "_btnMask", and "Panel" with "_tmpTitle", "_btnClose" and the children.</summary>
        public static Node Popup(string title, float height, params IEnumerable<Node> children) =>
            Kit.Window(Kit.Mask(), Kit.Frame(title, height).Add(children));

        /// <summary>A popup's frame, with "_tmpTitle" on a ribbon unless the title is null, and "_btnClose" if it closes.</summary>
        public static Node Frame(
            string? title, float height, float width = Kit.PopupWidth, string name = "Panel", bool closes = true,
            Surface surface = Surface.Paper)
        {
            var frame = Kit.Panel(name, surface).Size(width, height);
            if (title != null)
            {
                frame.Add(
                    Kit.Ribbon("Ribbon", RibbonWidth).Top(-58),
                    Kit.Label("_tmpTitle", title, TextStyle.Title).Size(RibbonWidth - 200, 100).Top(-53));
            }
            return closes ? frame.Add(Kit.CloseButton().TopRight(-14, -22)) : frame;
        }

        /// <summary>An 880 x 240 picture under a popup's ribbon, with the children standing in it.</summary>
        public static Node PopupBanner(string sprite, params IEnumerable<Node> children) =>
            Kit.Image("Banner", sprite).Top(Kit.PopupTop).Add(children);

        /// <summary>The red ribbon; a title sits 7 above its middle.</summary>
        public static Node Ribbon(string name, float width) => Kit.Image(name, "ui_ribbon").Width(width);

        /// <summary>An invisible button over its whole parent.</summary>
        public static Node Mask(string name = "_btnMask") => Kit.Group(name).With<EmptyGraph>().With<Button>();

        /// <summary>Dims and blocks the screen behind a popup that has no mask to close it.</summary>
        public static Node Shade() => Kit.Group("Shade").With<Image>().Tinted(Color.Black.WithAlpha(0.7f));

        /// <summary>
        /// A feature that takes the whole screen: its scene, and "SafeAreaPanel" with both bars, "_tmpTitle", "_btnBack"
        /// and, drawn over those, the children.
        /// </summary>
        public static Node FullScreen(string title, string? scene, params IEnumerable<Node> children) => Kit.Window(
            Kit.Backdrop(scene),
            Kit.SafeArea(Kit.TitleBar(), Kit.ScreenTitle(title), Kit.BottomBar(), Kit.BackButton()).Add(children));

        /// <summary>A 1080 x 1920 picture that taps do not pass through; without one, the night pattern.</summary>
        public static Node Backdrop(string? scene = null) =>
            Kit.Group("Backdrop").With<Image>(image => image.SetSprite(scene ?? "ui_backdrop")).With<ScreenCover>();

        public static Node SafeArea(params IEnumerable<Node> children) =>
            Kit.Group("SafeAreaPanel", children).With<SafeAreaPanel>(panel => panel.ApplyTop = panel.ApplyBottom = true);

        public static Node TitleBar(float height = Kit.TitleBarHeight) =>
            Bar("TitleBar", "ui_bar_top", height + BarShadow).Top();

        public static Node BottomBar(float height = Kit.BottomBarHeight) => Bar("BottomBar", "ui_bar_bottom", height).Bottom();

        /// <summary>"_tmpTitle", at the left of the title bar.</summary>
        public static Node ScreenTitle(string title) => Kit.Label("_tmpTitle", title, TextStyle.Title).Height(138).TopLeft(36, 0);

        /// <summary>A row at the right of the title bar, for currency bars and the help button.</summary>
        public static Node TitleRow(string name, params IEnumerable<Node> children) =>
            Kit.Row(name, gap: 20, children).Height(138).TopRight(28, 0);

        /// <summary>
        /// A bubble with a "Text", as high as that needs, which is closed until <see cref="RulePanel"/> scales it up from the
        /// edge or corner that it is placed by.
        /// </summary>
        public static Node Rules(string text, float width = 760, string name = "_rectRule") =>
            Kit.Stack(name, gap: 12, Kit.Paragraph("Text", text, TextStyle.Pale.Colored(Palette.Parchment)))
                .On(Surface.NightBubble).Pad(40, 32).Width(width).Scaled(0);

        /// <summary>The inactive button that closes an open rule panel. It covers the screen from any parent: add it last.</summary>
        public static Node TopMask(string name = "_btnTopMask") =>
            Kit.Mask(name).Size(Screen.Width * 2, Screen.Height * 2).Floating().Hidden();
    }

    private static Node Bar(string name, string sprite, float height) =>
        Kit.Group(name).With<Image>(image => image.SetSprite(sprite)).Height(height);
}
