namespace GameLogic;

/// <summary>The kit's texts, and the rows that are mostly text.</summary>
public static class KitText
{
    private const float OutlineShare = 0.1f;
    private const float SmallestSize = 22;
    private const float ParagraphSpacing = 1.45f;
    private const float RowHeight = 66;
    private const float RowMargin = 32;

    extension(Kit)
    {
        /// <summary>One line, as large as its text. Given a width, it centres the text and shrinks it if it must.</summary>
        public static Node Label(string name, string text = "", TextStyle? style = null) =>
            Write(name, text, style ?? TextStyle.Body, wrap: false)
                .With<ContentFitter>(fitter => fitter.FitWidth = fitter.FitHeight = true);

        /// <summary>Wrapped text from the top left, as high as it needs. Given a height, it shrinks the text if it must.</summary>
        public static Node Paragraph(string name, string text = "", TextStyle? style = null)
        {
            var paragraph = Write(name, text, style ?? TextStyle.Body, wrap: true);
            paragraph.GetComponent<Text>()!.LineSpacing = ParagraphSpacing;
            return paragraph.With<ContentFitter>(fitter => fitter.FitHeight = true).Align(Alignment.TopLeft).Width(800);
        }

        /// <summary>The heading of a section, between two gold lines.</summary>
        public static Node Heading(string text, TextStyle? style = null, string name = "Heading", string label = "Text") =>
            Kit.Row(name, gap: 20,
                Kit.Image("Left", "ui_flourish").Flex(),
                Kit.Label(label, text, style ?? TextStyle.Heading),
                Kit.Image("Right", "ui_flourish").Scaled(-1, 1).Flex()).Size(860, 60);

        /// <summary>A stripe with a caption at the left and a value at the right.</summary>
        public static Node ValueRow(string name, string caption, string valueName = "_tmpValue", string value = "") =>
            Kit.Panel(name, Surface.Stripe,
                Kit.Label("Caption", caption, TextStyle.Muted).Left(RowMargin),
                Kit.Label(valueName, value).Right(RowMargin)).Size(860, RowHeight);

        /// <summary>A stripe with "_tmpAttrName" and "_rectAttrValue": "_tmpAttrValue1", "_rectArrow", "_tmpAttrValue2".</summary>
        public static Node AttributeRow(string name, string caption = "", string before = "", string after = "") =>
            Kit.Panel(name, Surface.Stripe,
                Kit.Label("_tmpAttrName", caption, TextStyle.Muted).Left(RowMargin),
                Kit.Row("_rectAttrValue", gap: 28,
                    Kit.Label("_tmpAttrValue1", before).Width(220).Align(Alignment.Right),
                    Kit.Icon("_rectArrow", "ui_arrow_right", 36),
                    Kit.Label("_tmpAttrValue2", after, TextStyle.Gain).Width(190).Align(Alignment.Left)).Right(RowMargin))
                .Size(860, RowHeight);

        /// <summary>An icon ("Icon") and a text side by side: a price, a rate, a time.</summary>
        public static Node IconLabel(string name, string? icon, string label, string text = "", TextStyle? style = null)
        {
            style ??= TextStyle.Light;
            return Kit.Row(name, gap: 8, Kit.Icon("Icon", icon, style.Size * 1.4f), Kit.Label(label, text, style));
        }

        /// <summary>Says how to leave a popup that has no close button, on a ground that hides the texts behind it.</summary>
        public static Node CloseHint() =>
            Kit.Row("Hint", gap: 0, Kit.Label("Text", "点击空白处关闭", TextStyle.Pale)).On(Surface.NightBubble).Pad(56, 16).Untouchable();

        /// <summary>What a list shows while it has nothing in it.</summary>
        public static Node EmptyNote(string name, string text, TextStyle? style = null) =>
            Kit.Column(name, gap: 16, Kit.Image("Picture", "ui_empty"), Kit.Label("Text", text, style ?? TextStyle.Body));
    }

    private static Node Write(string name, string content, TextStyle style, bool wrap) => Node.Rect(name).With<Text>(text =>
    {
        text.Content = content;
        text.Bold = true;
        text.FontSize = style.Size;
        text.Color = style.Color;
        text.OutlineColor = Palette.Ink;
        text.OutlineWidth = style.IsOutlined ? style.Size * OutlineShare : 0;
        text.Wrap = wrap;
        text.ShrinkToFit = true;
        text.MinFontSize = MathF.Min(SmallestSize, style.Size);
    });
}
