namespace GameLogic;

/// <summary>Shows exactly one of several nodes: the states of a badge, say, or the variants of a page.</summary>
public sealed class ChildNodeSwitcher : Component
{
    /// <summary>Raised on every accepted <see cref="SetActiveChild"/>, also for the index already shown.</summary>
    public event Action<int>? OnChildIndexChanged;

    public Node?[] ChildNodes { get; set; } = [];

    /// <summary>For templates; code switches with <see cref="SetActiveChild"/>.</summary>
    public int ActiveChildIndex { get; set; }

    public void SetActiveChild(int index)
    {
        if (index < 0 || index >= ChildNodes.Length)
            return;
        ActiveChildIndex = index;
        UpdateChildVisibility();
        OnChildIndexChanged?.Invoke(index);
    }

    public void UpdateChildVisibility()
    {
        for (var i = 0; i < ChildNodes.Length; i++)
            ChildNodes[i]?.SetActive(i == ActiveChildIndex);
    }

    protected override void OnStart() => UpdateChildVisibility();
}
