namespace GameLogic;

/// <summary>The colours that a bar can be filled with.</summary>
public enum BarColor { Green, Blue, Gold, Red, Purple }

/// <summary>The kit's bars, sliders, toggles and fields.</summary>
public static class KitControls
{
    private const float FieldHeight = 92;
    private const float FieldMargin = 28;

    extension(Kit)
    {
        /// <summary>A <see cref="Quorvane.Engine.Slider"/> that only shows its value, with a text on it if that is named.</summary>
        public static Node ProgressBar(string name, BarColor color = BarColor.Green, string? label = null)
        {
            var fill = Kit.BarFill("Fill", color);
            var bar = Kit.BarTrack(name).Add(fill).With<Slider>(slider => slider.FillRect = fill.RectTransform);
            return label == null ? bar : bar.Add(Kit.Label(label, "", TextStyle.LightSmall).FillX(8));
        }

        /// <summary>The dark groove of a bar, 400 x 40.</summary>
        public static Node BarTrack(string name) => Kit.Image(name, "ui_track").With<ProportionalBorders>().Size(400, 40);

        /// <summary>What lies in a groove, for code that sets <see cref="Image.FillAmount"/> itself.</summary>
        public static Node BarFill(string name, BarColor color)
        {
            var fill = Kit.Image(name, $"ui_fill_{color.ToString().ToLowerInvariant()}").With<ProportionalBorders>().Fill();
            fill.GetComponent<Image>()!.Fill = FillMethod.Horizontal;
            return fill;
        }

        /// <summary>A slider of whole numbers, 520 x 88.</summary>
        public static Node Slider(string name, int max = 1, int min = 0)
        {
            var fill = Kit.BarFill("Fill", BarColor.Gold);
            var handle = Kit.Image("Handle", "ui_slider_handle");
            return Node.Rect(name).Size(520, 88).With<EmptyGraph>()
                .Add(Kit.BarTrack("Track").FillX(8).Add(fill), Kit.Group("HandleArea", handle).FillX(32))
                .With<Slider>(slider =>
                {
                    slider.WholeNumbers = true;
                    slider.SetRange(min, max);
                    slider.FillRect = fill.RectTransform;
                    slider.HandleRect = handle.RectTransform;
                });
        }

        /// <summary>A row of a minus button, a slider and a plus button, each under its own name.</summary>
        public static Node QuantityRow(string name, string minus, string slider, string plus, bool repeats = false) =>
            Kit.Row(name, gap: 20, Kit.MinusButton(minus, repeats), Kit.Slider(slider), Kit.PlusButton(plus, repeats));

        /// <summary>A <see cref="Toggle"/>: a box to tick and its "Label", as wide as the two.</summary>
        public static Node Checkbox(string name, string caption, TextStyle? style = null)
        {
            var tick = Kit.Tick("Tick", 64).At(5, 5);
            var box = Kit.Icon("Box", "ui_checkbox", 60).Add(tick);
            var checkbox = Kit.Row(name, gap: 14, box, Kit.Label("Label", caption, style)).Height(88).AsControl<Toggle>();
            checkbox.GetComponent<Toggle>()!.OnNode = tick;
            return checkbox;
        }

        /// <summary>A <see cref="Toggle"/> that slides between "Off" and "On".</summary>
        public static Node Switch(string name)
        {
            var (off, on) = (Kit.Image("Off", "ui_switch_off"), Kit.Image("On", "ui_switch_on"));
            var node = Node.Rect(name).Size(140, 88).Add(off, on).AsControl<Toggle>();
            var toggle = node.GetComponent<Toggle>()!;
            (toggle.OffNode, toggle.OnNode) = (off, on);
            return node;
        }

        /// <summary>320 x 92. Its list opens below it or, for one near the screen's foot, above.</summary>
        public static Node Dropdown(string name, bool opensUpward = false)
        {
            var caption = Kit.Label("Label").Fill(FieldMargin, top: 0, right: 72, bottom: 0).Align(Alignment.Left);
            var option = Option().Hidden();
            var list = Kit.Stack("List", gap: 0, option).On(Surface.Bubble).Pad(14).Hidden();
            return Field(name).Width(320)
                .Add(caption, Kit.Icon("Arrow", "ui_caret", 40).Right(24))
                .Add(opensUpward ? list.Bottom(FieldHeight + 4) : list.Top(FieldHeight + 4))
                .With<Dropdown>(dropdown =>
                {
                    dropdown.Caption = caption.GetComponent<Text>();
                    dropdown.ListPanel = list;
                    dropdown.ItemTemplate = option;
                });
        }

        /// <summary>One line to type in, 760 x 92.</summary>
        public static Node Input(string name, string placeholder = "")
        {
            var hint = Kit.Label("Placeholder", placeholder, TextStyle.Muted.Colored(Palette.Tan.WithAlpha(0.7f)));
            var text = Kit.Label("Text");
            return Field(name).Width(760)
                .Add(hint.FillX(FieldMargin).Align(Alignment.Left), text.FillX(FieldMargin).FillY())
                .With<InputField>(field =>
                {
                    field.TextView = text.GetComponent<Text>();
                    field.Placeholder = hint.GetComponent<Text>();
                });
        }
    }

    private static Node Field(string name) => Node.Rect(name).With<Image>(image => image.SetSprite("ui_field")).Height(FieldHeight);

    private static Node Option()
    {
        var chosen = Kit.Group("Chosen", Kit.Image("Stripe", "ui_stripe").Fill(2), Kit.Tick("Tick", 44).Right(14));
        return Node.Rect("Option").Height(84)
            .Add(chosen, Kit.Label("Label").Fill(left: 16, right: 60).Align(Alignment.Left))
            .With<Toggle>(toggle => toggle.OnNode = chosen);
    }
}
