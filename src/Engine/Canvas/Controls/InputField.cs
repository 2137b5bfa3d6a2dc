/*
 * Keeps the text as a list of runes with a caret that counts runes, and writes both to a text
 * view. Typed keys, whole texts and unfinished input-method text come in through PressKey, Insert
 * and Compose. Edits to the list end in Commit, which rebuilds the string and reports a change; it
 * and Compose go through MoveCaret to Show. Focus and Unfocus only tell the input module which
 * field has the focus, while IsFocused itself changes in SetFocused.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Quorvane.Engine;

/// <summary>A one-line text that the player edits with the keyboard, an input method and the clipboard.</summary>
public class InputField : Control
{
    private const float CaretWidth = 3;
    private const float CaretHeightInFontSizes = 1.15f;
    private const double BlinkSeconds = 1;

    /// <summary>
    /// Runes, not chars, so a surrogate pair is one caret step, one deletion and one character of
    /// the limit.
    /// </summary>
    private readonly List<Rune> _letters = [];
    private string _content = "";
    /// <summary>
    /// Unfinished input-method text, shown at the caret but no part of Content.
    /// </summary>
    private string _composition = "";
    private int _compositionLength;
    private int _caret;
    private double _caretMovedAt;
    private Image? _caretImage;

    public InputField() => Transition = Transition.None;

    public event Action<string>? ValueChanged;

    /// <summary>Raised by the enter key.</summary>
    public event Action<string>? Submitted;

    /// <summary>Shows the content; the field decides its wrapping and alignment.</summary>
    public Text? TextView { get; set; }

    /// <summary>Drawn while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Zero for none.</summary>
    public int CharacterLimit { get; set; }

    [AllowNull]
    public string Content
    {
        get => _content;
        set
        {
            _letters.Clear();
            // Insert writes at the caret, which must not point past the emptied list. Going
            // through Insert also applies the limit, drops control characters and raises
            // ValueChanged at most once.
            _caret = 0;
            Insert(value ?? "");
        }
    }

    public bool IsFocused { get; private set; }

    public void Focus()
    {
        if (!IsFocused && Interactable && IsActiveAndEnabled)
            ModuleSystem.Get<InputModule>().FocusedField = this;
    }

    public void Unfocus()
    {
        if (IsFocused)
            ModuleSystem.Get<InputModule>().FocusedField = null;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Focus();
        // Focus may have been refused. While composing, the view holds letters that the list
        // lacks, so a width would not lead to the right caret place.
        if (!IsFocused || TextView is not { } view || _compositionLength > 0
            || !view.RectTransform.TryScreenToLocal(pointer.Position, pointer.PressCamera, out var local))
        {
            return;
        }

        float x = local.X - view.RectTransform.Rect.X + (view.ScrollOffset ?? 0);
        // Takes the gap between letters that is nearest to the click, the one after the last
        // letter included. With gaps at 0, 10 and 30, a click at 18 is 18, 8 and 12 away and gives
        // caret 1.
        MoveCaret(Enumerable.Range(0, _letters.Count + 1).MinBy(letters => MathF.Abs(view.WidthOfFirst(letters) - x)));
    }

    internal void SetFocused(bool focused)
    {
        IsFocused = focused;
        // Drops an unfinished composition and redraws the view for the new state.
        Compose("");
    }

    internal void Insert(string text)
    {
        _composition = "";
        _compositionLength = 0;
        foreach (var letter in text.EnumerateRunes())
        {
            // Letters are judged one by one: pasting "abc" into four letters with a limit of five
            // keeps the "a". Line breaks are control characters, so the text stays on one line.
            if (!Rune.IsControl(letter) && (CharacterLimit <= 0 || _letters.Count < CharacterLimit))
                _letters.Insert(_caret++, letter);
        }

        Commit();
    }

    internal void Compose(string text)
    {
        _composition = text;
        _compositionLength = text.EnumerateRunes().Count();
        MoveCaret(_caret);
    }

    internal void PressKey(Key key)
    {
        // While an input method is composing, the keys are its own.
        if (_compositionLength > 0)
            return;

        switch (key)
        {
            case Key.Backspace when _caret > 0:
                _letters.RemoveAt(--_caret);
                Commit();
                break;
            case Key.Delete when _caret < _letters.Count:
                _letters.RemoveAt(_caret);
                Commit();
                break;
            case Key.Left or Key.Right:
                MoveCaret(_caret + (key == Key.Left ? -1 : 1));
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : _letters.Count);
                break;
            case Key.Paste:
                Insert(Application.Clipboard);
                break;
            case Key.Enter:
                // Comes before the event, so that a handler can focus the field again and keep it.
                Unfocus();
                Submitted?.Invoke(_content);
                break;
            case Key.Escape:
                Unfocus();
                break;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    protected override void OnLateUpdate()
    {
        if (IsFocused && (!Interactable || TextView is { IsShown: false }))
            Unfocus();
        // Shown for the first half of each period since the caret last moved: on at 0.3 seconds,
        // off at 0.7. Each move restarts the period, so the caret stays lit during typing.
        _caretImage?.Enabled = IsFocused && (Time.UnscaledElapsed - _caretMovedAt) % BlinkSeconds < BlinkSeconds / 2;
    }

    private void Commit()
    {
        string before = _content;
        _content = string.Concat(_letters);
        // The view is brought up to date before the event, so a handler that sets Content is not
        // overwritten afterwards.
        MoveCaret(_caret);
        if (_content != before)
            ValueChanged?.Invoke(_content);
    }

    private void MoveCaret(int caret)
    {
        // The clamp lets the left and right keys overshoot at either end without harm.
        _caret = Math.Clamp(caret, 0, _letters.Count);
        _caretMovedAt = Time.UnscaledElapsed;
        Show();
    }

    private void Show()
    {
        Placeholder?.Enabled = _letters.Count + _compositionLength == 0;
        if (TextView is not { } view)
            return;

        // ShowCaret measures from the left along a single line of unscaled text, which these
        // settings provide.
        view.ReadsTags = view.Wrap = view.ShrinkToFit = false;
        view.Alignment = Alignment.Left;
        view.Content = string.Concat(_letters[.._caret]) + _composition + string.Concat(_letters[_caret..]);
        if (IsFocused)
            ShowCaret(view);
        else
            view.ScrollOffset = 0;
    }

    /// <summary>Places the caret, moving a long text just far enough to keep it in sight.</summary>
    private void ShowCaret(Text view)
    {
        float x = view.WidthOfFirst(_caret + _compositionLength);
        // Never negative, because Math.Clamp throws when its lower bound is above its upper one.
        float room = MathF.Max(view.RectTransform.Size.X - CaretWidth, 0);
        // Keeps the caret within the room: with room 100, caret at 250 and scroll 0, the scroll
        // becomes 150. The next clamp leaves no gap behind the text: if its width is 180, the
        // scroll is at most 80.
        float scroll = Math.Clamp(view.ScrollOffset ?? 0, x - room, x);
        scroll = Math.Clamp(scroll, 0, MathF.Max(view.PreferredWidth - room, 0));
        view.ScrollOffset = scroll;

        if (_caretImage is null)
        {
            // Made on first need and put below the view; it is no hit target, so it does not take
            // clicks meant for the text.
            _caretImage = Node.Rect("Caret").AddComponent<Image>(image => image.IsHitTarget = false);
            _caretImage.Node.SetParent(view.Node);
        }

        _caretImage.Color = view.Color;
        _caretImage.RectTransform.Place(Axis.Horizontal, x - scroll, CaretWidth);
        _caretImage.RectTransform.SetSize(Axis.Vertical, view.FontSize * CaretHeightInFontSizes);
    }
}
