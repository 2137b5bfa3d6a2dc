using System.Text;
using System.Text.RegularExpressions;

namespace Quorvane.Dev;

/// <summary>Finds controls on the screen the way a player would point at them.</summary>
public static partial class Controls
{
    /// <summary>Where in a control to try a tap, as fractions of its size: the middle first.</summary>
    private static readonly float[] TapSpots = [0.5f, 0.25f, 0.75f, 0.04f, 0.96f];

    /// <summary>The node that all windows hang under.</summary>
    public static Node Root => Node.FindRoot("/UIRoot/UICanvas") ?? throw new DriverException("The interface root is gone.");

    /// <summary>The names of the windows that are drawn now.</summary>
    public static IEnumerable<string> ShownWindows => Root.Children.Where(IsShown).Select(window => window.Name);

    public static Node? Window(string name) => Root.Children.LastOrDefault(node => node.Name == name && !node.IsMarkedForDestruction);

    public static bool IsShown(Node node) =>
        node is { ActiveInHierarchy: true, IsMarkedForDestruction: false, Transform.WorldScale: { X: not 0, Y: not 0 } } &&
        node.GetComponent<CanvasGroup>() is not { Alpha: 0 } &&
        node.GetComponentInParent<Canvas>()?.Node.Layer != Layers.Hidden;

    /// <summary>
    /// Follows a loose path: each step names a node at any depth below the last. "Row[2]" is the third shown node of
    /// that name in reading order. Without an index a shown node is preferred to a hidden one.
    /// </summary>
    public static Node? Find(Node from, string path)
    {
        IEnumerable<Node> found = [from];
        foreach (var step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var indexed = IndexedStep().Match(step);
            var name = indexed.Success ? indexed.Groups[1].Value : step;
            found = found.SelectMany(node => Below(node, name)).ToList();
            if (indexed.Success)
            {
                found = InReadingOrder(found.Where(IsShown)).Skip(int.Parse(indexed.Groups[2].Value)).Take(1);
            }
        }

        return found.OrderByDescending(IsShown).FirstOrDefault();
    }

    public static IEnumerable<Text> ShownTexts(Node from) =>
        from.GetComponentsInChildren<Text>(includeInactive: false).Where(text => text.IsShown && text.PlainText.Length > 0);

    /// <summary>The enabled buttons, toggles, sliders and fields of the shown windows, covered or not.</summary>
    public static IEnumerable<Node> LiveControls() => Root.Children.Where(IsShown)
        .SelectMany(window => window.GetComponentsInChildren<Control>(includeInactive: false))
        .Where(control => control is { Enabled: true, Interactable: true })
        .Select(control => control.Node);

    public static IEnumerable<Node> ReachableControls() => LiveControls().Where(control => TapPoint(control) != null);

    /// <summary>A point where a tap would reach this control, or null when it is hidden, covered or off the screen.</summary>
    public static Vector2? TapPoint(Node control)
    {
        if (!IsShown(control) || control.Transform is not RectTransform rect)
        {
            return null;
        }

        var input = ModuleSystem.Get<InputModule>();
        var area = rect.ScreenRect.Intersect(Screen.SafeArea);
        foreach (var point in TapSpots.SelectMany(y => TapSpots.Select(x => area.Min + area.Size * new Vector2(x, y))))
        {
            if (area.IsEmpty || input.HitTest(point)?.Node is not { } hit)
            {
                continue;
            }

            // A caption is reached through the button around it, a widget through the first button inside it.
            var handler = input.FindHandler(point) ?? input.FindHandler(point, PointerEventKind.Down) ?? hit;
            if (handler == control || control.IsChildOf(handler) || (handler.IsChildOf(control) && !IsControl(control)))
            {
                return point;
            }
        }

        return null;
    }

    /// <summary>Moves the scroll views around a control until it is inside their viewports.</summary>
    public static void ScrollIntoView(Node control)
    {
        for (var view = control.Parent?.GetComponentInParent<ScrollView>(); view != null; view = view.Node.Parent?.GetComponentInParent<ScrollView>())
        {
            var (target, viewport) = (control.RectTransform.ScreenRect, view.Viewport.ScreenRect);
            if (control.IsChildOf(view.Content.Node) && !viewport.Contains(target.Center))
            {
                var distance = target.Center - viewport.Center;
                view.ScrollTo(view.Offset + (view.Direction == Axis.Vertical ? -distance.Y : distance.X));
            }
        }
    }

    /// <summary>The shown nodes below one node as an indented list, with their texts, sprites and what can be tapped.</summary>
    public static string Describe(Node from)
    {
        var lines = new StringBuilder();
        Describe(from, 0, lines);
        return lines.ToString();
    }

    private static bool IsControl(Node node) => node.GetComponent<Control>() != null;

    private static IEnumerable<Node> Below(Node node, string name) =>
        node.SelfAndDescendants().Skip(1).Where(child => child.Name == name).OrderBy(child => child.Parent != node);

    private static IEnumerable<Node> InReadingOrder(IEnumerable<Node> nodes) =>
        nodes.OrderByDescending(node => MathF.Round(node.Transform.Position.Y, 1)).ThenBy(node => node.Transform.Position.X);

    private static void Describe(Node node, int depth, StringBuilder lines)
    {
        if (!IsShown(node))
        {
            return;
        }

        lines.Append(' ', depth * 2).Append(node.Name);
        if (node.GetComponent<Text>() is { IsShown: true } text)
        {
            lines.Append($" \"{text.PlainText.ReplaceLineEndings("\\n")}\"");
        }

        if (node.GetComponent<Image>() is { IsShown: true, Sprite: { } sprite })
        {
            lines.Append($" <{sprite.Name}>");
        }

        if (node.GetComponent<Control>() is { } control)
        {
            lines.Append(control.Interactable ? " [tap]" : " [disabled]");
        }

        lines.AppendLine();
        foreach (var child in node.Children)
        {
            Describe(child, depth + 1, lines);
        }
    }

    [GeneratedRegex(@"^(.+)\[(\d+)\]$")]
    private static partial Regex IndexedStep();
}
