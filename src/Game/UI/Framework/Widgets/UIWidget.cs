namespace GameLogic;

/// <summary>A part of a window, or of another widget, with hooks and children of its own.</summary>
public abstract class UIWidget : UIBase
{
    public sealed override UIType Type => UIType.Widget;

    public string Name => GetType().Name;

    public UIWindow? OwnerWindow => Parent as UIWindow ?? (Parent as UIWidget)?.OwnerWindow;

    /// <summary>Whether the widget's own node is active. Every write runs <see cref="UIBase.OnSetVisible"/>.</summary>
    public bool Visible
    {
        get => Node.ActiveSelf;
        set
        {
            Node.SetActive(value);
            OnSetVisible(value);
        }
    }

    /// <summary>Creates the widget on an existing node; false when there is none.</summary>
    public bool Create(UIBase parent, Node? node, bool visible = true)
    {
        if (node == null)
            return false;
        CreateImp(parent, node, visible);
        return true;
    }

    public void CreateByPath(string assetLocation, UIBase parent, Node? parentNode = null, bool visible = true)
    {
        var node = UIModule.Resource.LoadSceneObject(assetLocation, parentNode ?? parent.Node);
        CreateImp(parent, node, visible);
        node.Transform.LocalScale = Vector2.One;
        node.Transform.LocalPosition = Vector3.Zero;
    }

    public void CreateByTemplate(UIBase parent, Node template, Node? parentNode = null, bool visible = true) =>
        CreateImp(parent, template.Copy(parentNode ?? parent.Node), visible);

    /// <summary>Destroys the widget, its children and its node.</summary>
    public void Destroy()
    {
        if (Parent == null || IsDestroyed)
            return;
        IsDestroyed = true;
        Parent.RemoveChild(this);
        RunDestroyHook();
        OnDestroyWidget();
    }

    /// <summary>Also runs while the node is inactive.</summary>
    internal bool InternalUpdate() => IsPrepare && !IsDestroyed && Tick();

    private void CreateImp(UIBase parent, Node node, bool visible)
    {
        Node = node;
        RestChildCanvas(parent);
        Parent = parent;
        parent.AddChild(this);
        RunCreationHooks();
        if (IsDestroyed)
            return;

        OnRefresh();
        IsPrepare = true;
        node.SetActive(visible);

        // A hook that has closed its window runs on to its end, and may still create widgets.
        if (parent.IsDestroyed)
            Destroy();
    }

    private void RestChildCanvas(UIBase parent)
    {
        if (parent.Node?.GetComponentInParent<Canvas>() is not { } parentCanvas)
            return;
        var parentOrder = parentCanvas.SortingOrder;
        foreach (var canvas in Node.GetComponentsInChildren<Canvas>(includeInactive: true))
            canvas.SortingOrder = parentOrder + canvas.SortingOrder % UIModule.WINDOW_DEEP;
    }

    private void OnDestroyWidget()
    {
        RemoveAllUIEvent();
        DestroyChildren();
        Node.Destroy();
    }
}
