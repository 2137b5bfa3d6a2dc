/*
 * Drives toggles, sliders, dropdowns and input fields with simulated taps, drags and keys, and
 * checks both their state and the changes they report. Each test builds its control from plain
 * boxes and connects the parts by hand, as the control only knows the nodes it is given. Most
 * input goes through the base class, whose helpers run the frames in which the controls react.
 */
using SkiaSharp;

namespace Quorvane.Tests;

public sealed class ControlTests : CanvasTest
{
    /// <summary>
    /// Turning on toggle 1 first turns off toggle 0, which gives "0 False" before "1 True". The
    /// second tap on toggle 1 adds nothing, because it would leave the group with none on.
    /// </summary>
    [Fact]
    public void Toggles_of_a_group_keep_exactly_one_on_and_report_changes_from_clicks_and_code()
    {
        var group = Root.AddComponent<ToggleGroup>();
        var changes = new List<string>();
        var toggles = Enumerable.Range(0, 2).Select(i =>
        {
            var toggle = Box(Root, i * 100, 0, 100, 100).With<HitArea>().AddComponent<Toggle>();
            (toggle.Group, toggle.OnNode) = (group, Box(toggle.Node, 0, 0, 10, 10));
            toggle.ValueChanged += isOn => changes.Add($"{i} {isOn}");
            return toggle;
        }).ToList();

        toggles[0].IsOn = true;
        Tap(CenterOf(toggles[1].Node));
        Tap(CenterOf(toggles[1].Node));

        Assert.Equal(["0 True", "0 False", "1 True"], changes);
        Assert.Equal([false, true], toggles.Select(toggle => toggle.OnNode!.ActiveSelf));
    }

    /// <summary>
    /// The value long.MaxValue - 1 fits neither a float nor a double, so it comes back intact only
    /// if the slider keeps whole numbers as integers. The single change counted shows that setting
    /// the range reports nothing while the value stays at 0.
    /// </summary>
    [Fact]
    public void A_whole_number_slider_is_exact_for_huge_counts_and_survives_an_empty_range()
    {
        var slider = MakeSlider();
        int changes = 0;
        slider.ValueChanged += _ => changes++;
        slider.WholeNumbers = true;
        slider.SetRange(0, long.MaxValue);
        slider.WholeValue = long.MaxValue - 1;
        Assert.Equal((long.MaxValue - 1, 1), (slider.WholeValue, changes));

        // The slider ends at x = 400, so a drag to 900 must clamp to the maximum without
        // overflowing.
        Drag(new Vector2(200, 50), new Vector2(900, 50));
        Assert.Equal(long.MaxValue, slider.WholeValue);

        // With minimum and maximum both 0, finding the pointer's share of the range would divide
        // by zero. Neither that nor NaN may reach the value or the width of the fill.
        slider.MaxValue = 0;
        Tap(new Vector2(200, 50));
        slider.Value = float.NaN;
        Assert.Equal((0, 0), (slider.WholeValue, slider.FillRect!.Size.X));
    }

    /// <summary>
    /// Value 5 of 10 fills 200 of the 400 units. The copy lies over the original and takes the tap
    /// at x = 100, so its own fill shrinks to 100; had it kept the original's references, the
    /// original's fill would have moved instead.
    /// </summary>
    [Fact]
    public void A_copied_slider_moves_its_own_fill_and_without_a_handle_it_ignores_the_pointer()
    {
        var original = MakeSlider();
        original.SetRange(0, 10);
        original.Value = 5;
        var copy = original.Node.Copy(Root).GetComponent<Slider>()!;
        Assert.Equal(5, copy.Value);

        Tap(new Vector2(100, 50));
        Assert.Equal(100, copy.FillRect!.Size.X, 0.1f);
        Assert.Equal(200, original.FillRect!.Size.X, 0.1f);

        // The original still has a handle at the same point, but the copy is hit first, and the
        // search does not go on to what lies beneath it.
        copy.HandleRect = null;
        Assert.Null(Input.FindHandler(new Vector2(100, 50), PointerEventKind.Drag));
    }

    [Fact]
    public void A_dropdown_opens_above_later_siblings_and_closes_on_a_choice_or_a_click_beside_it()
    {
        var window = Window(2000);
        var dropdown = Box(window, 100, 1000, 300, 80).With<RectMask>().With<HitArea>().AddComponent<Dropdown>();
        dropdown.Caption = Box(dropdown.Node, 0, 0, 300, 80).AddComponent<Text>();
        // The list hangs below the dropdown, from y = 600 to 1000, outside the dropdown's mask and
        // under the later button that reaches up to 990. It can be tapped only if opening lifts it
        // out of both.
        dropdown.ListPanel = Box(dropdown.Node, 0, -400, 300, 400);
        dropdown.ItemTemplate = Box(dropdown.ListPanel, 0, 0, 300, 80).With<Text>();
        dropdown.ItemTemplate.SetActive(false);
        dropdown.ListPanel.SetActive(false);
        dropdown.AddOptions("主线战斗", "心魔之塔", "秘境冒险");
        Box(window, 0, 0, Screen.Width, 990).With<HitArea>().AddComponent<Button>().Clicked += () => Assert.Fail();
        var chosen = new List<int>();
        dropdown.ValueChanged += chosen.Add;

        Tap(CenterOf(dropdown.Node));
        // Items are numbered from zero, so "Item 2" is the third option.
        Tap(CenterOf(dropdown.ListPanel.Find("Item 2")!));
        Assert.Equal(("秘境冒险", false), (dropdown.Caption.Content, dropdown.IsOpen));

        Tap(CenterOf(dropdown.Node));
        Assert.True(dropdown.IsOpen);
        // This point is on the button, whose click would fail the test: the click that closes the
        // list must go no further.
        Tap(new Vector2(1000, 100));
        Assert.False(dropdown.IsOpen);

        // A value set from code is reported just like a choice by hand.
        dropdown.Value = 1;
        Assert.Equal([2, 1], chosen);
    }

    [Fact]
    public void A_field_takes_typing_composition_and_paste_only_while_it_has_the_focus()
    {
        var field = Box(Root, 0, 0, 600, 100).With<HitArea>().AddComponent<InputField>();
        field.TextView = Box(field.Node, 0, 0, 600, 100).AddComponent<Text>();
        field.Placeholder = Box(field.Node, 0, 0, 600, 100).AddComponent<Text>();
        field.CharacterLimit = 6;
        Send(InputEvent.Typed("lost"));
        Tap(CenterOf(field.Node));
        Assert.NotNull(Engine.Host.TextInputField);

        // Enter during a composition must not end the editing, since the typing that follows still
        // has to arrive. The composed letters show in the view but are not yet content.
        Send(InputEvent.Composing("ni"), InputEvent.Pressed(Key.Enter));
        Assert.Equal(("", "ni", false), (field.Content, field.TextView.Content, field.Placeholder.Enabled));

        // Left puts the caret before the last character, and Backspace then removes the emoji
        // whole, though it takes two chars. The paste loses its line break and is cut to the four
        // characters that the limit of 6 leaves beside the two present.
        Send(InputEvent.Typed("你😀好"), InputEvent.Pressed(Key.Left), InputEvent.Pressed(Key.Backspace));
        Engine.Host.Clipboard = "a\r\nbcdef";
        Send(InputEvent.Pressed(Key.Paste));
        Assert.Equal("你abcd好", field.Content);

        Tap(new Vector2(900, 900));
        Send(InputEvent.Pressed(Key.Backspace));
        Assert.Equal("你abcd好", field.Content);
        Assert.Null(Engine.Host.TextInputField);
    }

    [Theory]
    [InlineData(15_001)]
    [InlineData(40_001)]
    public void The_caret_and_the_drawn_letters_agree_however_long_the_text(int length)
    {
        var field = Box(Root, 100, 1000, 600, 100).With<HitArea>().AddComponent<InputField>();
        var view = Box(field.Node, 0, 0, 600, 100).AddComponent<Text>(text => text.Color = Color.White);
        field.TextView = view;
        Tap(CenterOf(field.Node));
        var caret = view.Node.Find("Caret")!.RectTransform;

        // The spaces part the letters, so that the last one can be told from the rest.
        field.Content = "国 国 国";
        // The distance from the last letter to the caret is compared, not their positions, so it
        // does not matter where in the field the end of a text comes to lie.
        float shortGap = caret.ScreenRect.X - EndOfInk();
        // For 15,001 this repeats the pair 7,500 times and adds one letter, so the text ends in
        // ink and not in a space.
        field.Content = string.Concat(Enumerable.Repeat("国 ", length / 2)) + "国";
        Send(InputEvent.Pressed(Key.End));
        Assert.Equal(shortGap, caret.ScreenRect.X - EndOfInk(), tolerance: 3);

        // Drawn as in a small window, where each letter lands between pixels.
        float EndOfInk()
        {
            const int width = 405;
            const float scale = (float)width / Screen.Width;
            using var image = Engine.Picture(width);
            using var bitmap = SKBitmap.FromImage(image);
            var caretArea = caret.ScreenRect;
            // Finds the rightmost picture column, in screen units, with a bright pixel in the
            // field's rows, y = 1000 to 1100. The caret and 3 units on either side are left out,
            // as it would count as ink. If nothing is drawn, Max throws and the test fails.
            return Enumerable.Range(0, width).Select(x => x / scale)
                .Where(x => x < caretArea.X - 3 || x > caretArea.XMax + 3)
                .Where(x => Enumerable.Range((int)((Screen.Height - 1100) * scale), (int)(100 * scale))
                    .Any(y => bitmap.GetPixel((int)MathF.Round(x * scale), y).Red > 128))
                .Max();
        }
    }

    /// <summary>
    /// Lies at the lower left corner and is 400 wide, so a pointer's x over 400 is its share of the
    /// range. The handle is centred on the left edge, where the value is lowest.
    /// </summary>
    private Slider MakeSlider()
    {
        var slider = Box(Root, 0, 0, 400, 100).With<HitArea>().AddComponent<Slider>();
        slider.FillRect = Box(slider.Node, 0, 0, 0, 100).RectTransform;
        slider.HandleRect = Box(slider.Node, -20, 0, 40, 100).RectTransform;
        return slider;
    }
}
