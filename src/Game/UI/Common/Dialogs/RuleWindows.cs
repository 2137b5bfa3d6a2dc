/*
 * Fills a scrolling popup once, on creation, from the RuleParams passed as user data, and closes
 * it on a tap on the mask. The two sealed classes add no behaviour; their type names select the
 * template.
 */
namespace GameLogic;

/// <summary>The title and the text of a rule window.</summary>
public sealed class RuleParams
{
    public string Title { get; set; } = "";
    public string Content { get; set; } = "";
}

/// <summary>A popup with a long text that scrolls.</summary>
public abstract class RuleWindow : UIMaskWindow
{
    private const float BottomOffset = 50;
    private const float ContentMargin = 50;

    private Text _tmpTitle = null!;
    private Text _tmpContent = null!;
    private ScrollView _scrollRectContent = null!;

    protected override void ScriptGenerator()
    {
        _tmpTitle = Bind<Text>("Panel/_tmpTitle");
        _scrollRectContent = Bind<ScrollView>("Panel/_scrollRectContent");
        _tmpContent = Bind<Text>("Panel/_scrollRectContent/Viewport/Content/_tmpContent");
        BindButton("_btnMask", Close);
    }

    protected override void OnCreate()
    {
        if (UserData is RuleParams rules)
            UpdateUI(rules);
    }

    private void UpdateUI(RuleParams rules)
    {
        _tmpTitle.Content = rules.Title;
        _tmpContent.Content = rules.Content;
        var view = _scrollRectContent.RectTransform;
        // Moves only the bottom edge and keeps X as the template set it.
        view.OffsetMin = view.OffsetMin with { Y = BottomOffset };
        // The text must be laid out at its real width before its preferred height is read below; a
        // text 1200 high then gives 1250 of scrolling content.
        Layout.UpdateAllNow();
        _scrollRectContent.Content.SetSize(Axis.Vertical, _tmpContent.PreferredHeight + ContentMargin);
    }
}

/// <summary>Rules on a night panel.</summary>
public sealed class RuleDarkWindow : RuleWindow;

/// <summary>Rules on parchment.</summary>
public sealed class RuleLightWindow : RuleWindow;
