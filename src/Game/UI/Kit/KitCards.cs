namespace GameLogic;

/// <summary>The kit's night cards, which describe one thing in sections and are as high as the sections that are shown.</summary>
public static class KitCards
{
    private const float CardWidth = 920;
    private const float HeaderTextLeft = Kit.SlotSize + 30;

    extension(Kit)
    {
        /// <summary>A window of "_btnMask", and "_rectPanel" with the sections and "_btnClose".</summary>
        public static Node CardWindow(params IEnumerable<Node> sections) => Kit.Window(
            Kit.Mask(),
            Kit.Stack("_rectPanel", gap: 20, sections).On(Surface.Night).Pad(54).Width(CardWidth)
                .Add(Kit.CloseButton().TopRight(-14, -22).Floating()));

        /// <summary>A card's first section: a slot at the left, and beside it a name over a second line.</summary>
        public static Node CardHeader(string name, Node slot, string title, Node secondLine) =>
            Node.Rect(name).Height(Kit.SlotSize + 8).Add(
                slot.Left(),
                Kit.Label(title, "", TextStyle.Button).FillX(HeaderTextLeft, 0).Top(14).Align(Alignment.Left),
                secondLine.BottomLeft(HeaderTextLeft, 22));

        /// <summary>A dark well that stacks its children and is as high as they are.</summary>
        public static Node CardSection(string name, params IEnumerable<Node> children) =>
            Kit.Stack(name, gap: 8, children).On(Surface.DarkWell).Pad(28, 20);

        /// <summary>A section's heading in gold.</summary>
        public static Node CardHeading(string text, string label = "Text") =>
            Kit.Heading(text, TextStyle.Gold.Sized(34), label: label);
    }
}
