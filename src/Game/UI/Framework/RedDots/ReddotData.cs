using System.Diagnostics.CodeAnalysis;

namespace GameLogic;

/// <summary>One node of the red-dot tree; a node with children is lit exactly when one of them is.</summary>
/// <param name="key">The full path from the root.</param>
/// <param name="tree">The manager that knows the badges.</param>
public sealed class ReddotData(string key, ReddotMgr tree)
{
    private List<ReddotData>? _children;

    public string Key => key;

    public ReddotData? Parent { get; private set; }

    public bool Show { get; private set; }

    public void AddChild(ReddotData child)
    {
        if (child.Parent == this)
            return;
        child.Parent?.RemoveChild(child);
        (_children ??= []).Add(child);
        child.Parent = this;
    }

    public void RemoveChild(ReddotData child)
    {
        if (_children?.Remove(child) == true)
            child.Parent = null;
    }

    public bool TryGetChild(ReadOnlySpan<char> childKey, [NotNullWhen(true)] out ReddotData? child)
    {
        for (var i = 0; i < _children?.Count; i++)
        {
            child = _children[i];
            if (childKey.SequenceEqual(child.Key))
                return true;
        }

        child = null;
        return false;
    }

    /// <summary>Sets the node and derives its ancestors again. A manual set of a node with children is ignored.</summary>
    public void SetShow(bool show, bool manual)
    {
        if (manual && _children is { Count: > 0 })
            return;
        Show = show;
        SetReddotUIShow();
        Parent?.RefreshShow();
    }

    public void RefreshShow() => SetShow(_children?.Exists(static child => child.Show) ?? Show, manual: false);

    /// <summary>Runs on every set, changed or not, so that new badges catch up.</summary>
    public void SetReddotUIShow()
    {
        if (!tree.ReddotDic.TryGetValue(key, out var badges))
            return;
        for (var i = 0; i < badges.Count; i++)
            badges[i].SetReddotShow(Show);
    }
}
