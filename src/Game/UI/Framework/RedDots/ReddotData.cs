namespace GameLogic;

/// <summary>One node of the red-dot tree; a node with children is lit exactly when one of them is.</summary>
/// <param name="key">The full path from the root.</param>
/// <param name="onShowSet">Told of every set, changed or not, so that new badges catch up.</param>
public sealed class ReddotData(string key, Action<ReddotData> onShowSet)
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

    /// <summary>Sets the node and derives its ancestors again. A manual set of a node with children is ignored.</summary>
    public void SetShow(bool show, bool manual)
    {
        if (manual && _children is { Count: > 0 })
            return;
        Show = show;
        onShowSet(this);
        Parent?.RefreshShow();
    }

    public void RefreshShow() => SetShow(_children?.Exists(static child => child.Show) ?? Show, manual: false);
}
