/*
 * Walks the nodes under the UI root and yields one readable line per fault: bad texts, controls
 * outside the screen, and badges bound to a path the red-dot tree lacks. Problems joins three lazy
 * queries, so the tree is read while the caller enumerates, not when the method is called.
 * IsOffScreen serves both texts and controls, and PathOf names the culprit in each line.
 */
using System.Text.RegularExpressions;

namespace Quorvane.Dev;

/// <summary>Looks over the windows on screen for what a player should never see.</summary>
public static partial class ScreenCheck
{
    private const float EdgeTolerance = 2;

    public static IEnumerable<string> Problems() => TextProblems().Concat(ControlProblems()).Concat(BadgeProblems());

    // A stack trace is not written for players.
    private static IEnumerable<string> TextProblems() =>
        from window in Controls.Root.Children
        where window.Name != nameof(LogUI)
        from text in Controls.ShownTexts(window)
        let fault = FaultOf(text)
        where fault != null
        select $"{PathOf(text.Node)} {fault}: \"{text.PlainText.ReplaceLineEndings("\\n")}\"";

    private static IEnumerable<string> ControlProblems() =>
        from control in Controls.Root.GetComponentsInChildren<Control>(includeInactive: false)
        where Controls.IsShown(control.Node) && IsOffScreen(control.Node)
        select $"{PathOf(control.Node)} is off the screen";

    private static IEnumerable<string> BadgeProblems() =>
        from badge in Controls.Root.GetComponentsInChildren<Reddot>(includeInactive: false)
        where badge.Path.Length > 0 && !ReddotMgr.Instance.LeafPaths.Any(leaf => IsAtOrBelow(leaf, badge.Path))
        select $"{PathOf(badge.Node)} follows \"{badge.Path}\", which is not in the red-dot tree";

    /// <summary>
    /// The added slashes make the match end on a whole segment: leaf "Bag/Item" is below "Bag",
    /// while "Bagpipe" is not.
    /// </summary>
    private static bool IsAtOrBelow(string leaf, string path) => $"{leaf}/".StartsWith($"{path}/", StringComparison.Ordinal);

    /// <summary>
    /// Arms are tried from the top, so a text reports a single fault: one that lacks a glyph and
    /// also overflows is listed only for the glyph.
    /// </summary>
    private static string? FaultOf(Text text) => text switch
    {
        { LacksGlyph: true } => "has a character that no font has",
        _ when Leftover().IsMatch(text.PlainText) => "shows a raw tag or placeholder",
        { Overflows: true } => "overflows its box",
        _ when IsOffScreen(text.Node) => "is off the screen",
        _ => null,
    };

    /// <summary>What is behind a mask is meant to be out of sight, and a screen-wide catcher is meant to be large.</summary>
    private static bool IsOffScreen(Node node)
    {
        var box = node.RectTransform.ScreenRect;
        var isInside = box.X >= -EdgeTolerance && box.XMax <= Screen.Width + EdgeTolerance &&
            box.Y >= -EdgeTolerance && box.YMax <= Screen.Height + EdgeTolerance;
        var coversScreen = box.Width >= Screen.Width && box.Height >= Screen.Height;
        return !isInside && !coversScreen && node.GetComponentInParent<RectMask>() == null;
    }

    /// <summary>
    /// Drops the root's path and the slash after it, so the node must lie below the root; the root
    /// itself would put the start past the end and throw.
    /// </summary>
    private static string PathOf(Node node) => node.Path[(Controls.Root.Path.Length + 1)..];

    [GeneratedRegex(@"</?color|\{\d+[^}]*\}|\bNaN\b|GameLogic\.|System\.")]
    private static partial Regex Leftover();
}
