namespace GameLogic;

/// <summary>The kit's pieces for the pages of a tabbed feature: a painted banner on top, and the content below it.</summary>
public static class KitPages
{
    private const float TimeBandHeight = 68;
    private const float WellGap = 16;

    /// <summary>Clear of the chosen tab, which rises above the bottom bar.</summary>
    private const float WellBottom = 40;

    extension(Kit)
    {
        /// <summary>Fills the room between the two bars. Its 1080 x 1620 scene reaches a little under both.</summary>
        public static Node Page(string scene, params IEnumerable<Node> children) =>
            Kit.Group("Page", Kit.Image("Scene", scene)).Add(children);

        /// <summary>A large gold title over a line of small print, for a painted ground.</summary>
        public static Node Headline(string title, string subtitle) => Kit.Column("Headline", gap: 0,
            Kit.Label("Title", title, TextStyle.Gold.Sized(88)),
            Kit.Label("Subtitle", subtitle, TextStyle.Light.Sized(32))).Align(Alignment.Left);

        /// <summary>A band across its parent with a clock and a countdown.</summary>
        public static Node TimeBand(string name, string label) =>
            Kit.Row(name, gap: 10, Kit.Icon("Icon", "ui_clock", 44), Kit.Label(label, "", TextStyle.Light.Sized(32)))
                .On(Surface.Band).FillX().Height(TimeBandHeight);

        /// <summary>"Well": the dark ground of a list, from under the banner and its time band to the foot of the page.</summary>
        public static Node PageWell(params IEnumerable<Node> children) => Kit.Panel("Well", Surface.Glass, children)
            .Fill(Kit.PageMargin, top: Kit.BannerHeight + TimeBandHeight + WellGap, bottom: WellBottom);

        /// <summary>What looks like a button across the foot of a card that is tapped as a whole.</summary>
        public static Node PriceTag(string name, Tone tone, Node content) =>
            Kit.ButtonLook(name, "", tone).FillX(18).Height(82).Bottom(18).Add(content.Y(4));
    }
}
