using System.Runtime.InteropServices;

namespace Quorvane.Engine;

/// <summary>A named scene object: a transform, components and children.</summary>
/// <remarks>A new node is detached. No hook of its components runs until it is put into the scene.</remarks>
public sealed class Node
{
    /// <summary>Components whose hooks are due. Nested changes stack their entries on top and take them off again.</summary>
    private static readonly List<Component> Pending = [];

    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _isRoot;
    private bool _isBeingDestroyed;

    public Node(string name) : this(name, withRect: false)
    {
    }

    internal Node(string name, bool withRect)
    {
        Name = name;
        Transform = withRect ? new RectTransform(this) : new Transform(this);
    }

    public string Name { get; set; }

    /// <summary>The object layer, see <see cref="Layers"/>. Children do not inherit it.</summary>
    public int Layer { get; set; }

    /// <summary>On a top-level node: it and its children survive the loading of another scene.</summary>
    public bool KeepAcrossScenes { get; set; }

    public Transform Transform { get; }

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"'{Path}' has no rectangle: make it with Node.Rect.");

    public Node? Parent { get; private set; }

    /// <summary>The live list: copy it before re-parenting or destroying at once what it holds.</summary>
    public IReadOnlyList<Node> Children => _children;

    public int ChildCount => _children.Count;

    /// <summary>The children, for walks that must not allocate and do not change the tree.</summary>
    public ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(_children);

    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(_components);

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>True from <see cref="Destroy"/> on, although the node lives until the end of the frame.</summary>
    public bool IsMarkedForDestruction { get; private set; }

    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the siblings; a value past the end means last.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
            {
                return;
            }

            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.NotifyChildrenChanged();
        }
    }

    private List<Node>? Siblings => Parent?._children ?? (_isRoot ? Scene.RootList : null);

    /// <summary>A detached node with a <see cref="Engine.RectTransform"/>, on the interface layer.</summary>
    public static Node Rect(string name) => new(name, withRect: true) { Layer = Layers.UI };

    /// <summary>A new top-level node of the scene.</summary>
    public static Node CreateRoot(string name)
    {
        var node = new Node(name);
        node.SetParent(null);
        return node;
    }

    /// <summary>Finds "/Root" or "/Root/Child/..." in the scene; the leading slash is optional.</summary>
    public static Node? FindRoot(string path) => FindIn(Scene.RootList, path.AsSpan().TrimStart('/'));

    /// <summary>Follows direct child names separated by "/", inactive nodes included; null on a miss.</summary>
    public Node? Find(string path) => path.Length == 0 ? this : FindIn(_children, path);

    public Node GetChild(int index) => _children[index];

    public bool IsChildOf(Node ancestor) => this == ancestor || (Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>This node and everything below it, depth first.</summary>
    public IEnumerable<Node> SelfAndDescendants() => _children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
        {
            return;
        }

        ActiveSelf = active;
        Parent?.NotifyChildrenChanged();
        RefreshActive();
    }

    /// <summary>Makes this the last child of <paramref name="parent"/>, or a top-level node of the scene for null.</summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = false)
    {
        if (IsDestroyed || (parent == Parent && (parent != null || _isRoot)))
        {
            return;
        }

        if (parent != null && (parent.IsDestroyed || parent.IsChildOf(this)))
        {
            throw new InvalidOperationException($"'{Path}' cannot become a child of '{parent.Path}'.");
        }

        var placement = keepWorldPlacement ? Transform.WorldPlacement : default;
        Attach(parent);
        if (keepWorldPlacement)
        {
            Transform.WorldPlacement = placement;
        }

        RefreshActive();
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Adopts the children and returns this node, for building trees.</summary>
    public Node Add(params IEnumerable<Node> children)
    {
        foreach (var child in children)
        {
            child.SetParent(this);
        }

        return this;
    }

    /// <summary>Adds a component and returns this node, for building trees.</summary>
    public Node With<T>(Action<T>? configure = null) where T : Component, new()
    {
        AddComponent(configure);
        return this;
    }

    /// <summary>Adds a component; on an active node its creation hook runs at once, after <paramref name="configure"/>.</summary>
    public T AddComponent<T>(Action<T>? configure = null) where T : Component, new()
    {
        var component = new T();
        Adopt(component);
        configure?.Invoke(component);
        component.Synchronise();
        return component;
    }

    public Component AddComponent(Type type)
    {
        var component = (Component)Activator.CreateInstance(type)!;
        Adopt(component);
        component.Synchronise();
        return component;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, which may be an interface or a transform type.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return Transform as T;
    }

    public Component? GetComponent(Type type) => _components.Find(type.IsInstanceOfType);

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first such component on this node or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = true) where T : class
    {
        if (!includeInactive && !ActiveSelf)
        {
            return null;
        }

        var found = GetComponent<T>();
        for (var i = 0; found == null && i < _children.Count; i++)
        {
            found = _children[i].GetComponentInChildren<T>(includeInactive);
        }

        return found;
    }

    /// <summary>All such components on this node and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = true) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The first such component on this node or above it.</summary>
    public T? GetComponentInParent<T>() where T : class => GetComponent<T>() ?? Parent?.GetComponentInParent<T>();

    /// <summary>A deep copy under <paramref name="parent"/> (top-level for null); see <see cref="NodeCopier"/>.</summary>
    public Node Copy(Node? parent)
    {
        var copy = CopyDetached();
        copy.SetParent(parent);
        return copy;
    }

    public Node CopyDetached() => new NodeCopier().Copy(this);

    /// <summary>Destroys the node and its children at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsMarkedForDestruction)
        {
            IsMarkedForDestruction = true;
            Scene.MarkForDestruction(this);
        }
    }

    /// <summary>Destroys the node and its children before returning: all disable hooks, then destroy hooks from the top down.</summary>
    public void DestroyNow()
    {
        if (_isBeingDestroyed)
        {
            return;
        }

        _isBeingDestroyed = true;
        IsMarkedForDestruction = true;
        RefreshActive();
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].DestroyNow();
        }

        foreach (var child in _children.ToArray())
        {
            if (child.Parent == this)
            {
                child.DestroyNow();
            }
        }

        IsDestroyed = true;

        // The dead tree keeps its shape, so that late handlers still find their controls.
        if (Parent is not { _isBeingDestroyed: true })
        {
            Detach();
        }
    }

    public override string ToString() => Path;

    internal void RemoveComponent(Component component)
    {
        component.DestroyNow();
        _components.Remove(component);
    }

    /// <summary>Puts several nodes into the scene so that the creation hooks of each can find all the others.</summary>
    internal static void AddRoots(IReadOnlyList<Node> roots)
    {
        var first = Pending.Count;
        foreach (var root in roots)
        {
            root.Attach(null);
            root.PropagateActive();
        }

        RunPending(first);
    }

    private static Node? FindIn(List<Node> nodes, ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var node in nodes)
        {
            if (name.SequenceEqual(node.Name) && (slash < 0 ? node : FindIn(node._children, path[(slash + 1)..])) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void RunPending(int first)
    {
        var end = Pending.Count;
        for (var i = first; i < end; i++)
        {
            Pending[i].Synchronise();
        }

        Pending.RemoveRange(first, end - first);
    }

    private void Adopt(Component component)
    {
        component.Node = this;
        component.Hooks = ComponentScheduler.HooksOf(component.GetType());
        _components.Add(component);
    }

    private void Attach(Node? parent)
    {
        Detach();
        Parent = parent;
        _isRoot = parent == null;
        Siblings!.Add(this);
        Transform.OnParentChanged();
        NotifyParentChanged();
        parent?.NotifyChildrenChanged();
    }

    private void Detach()
    {
        var parent = Parent;
        Siblings?.Remove(this);
        Parent = null;
        _isRoot = false;
        parent?.NotifyChildrenChanged();
    }

    private void RefreshActive()
    {
        var first = Pending.Count;
        PropagateActive();
        RunPending(first);
    }

    private void PropagateActive()
    {
        var active = ActiveSelf && !_isBeingDestroyed && (Parent?.ActiveInHierarchy ?? _isRoot);
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        Pending.AddRange(Components);
        foreach (var child in _children)
        {
            child.PropagateActive();
        }
    }

    private void NotifyChildrenChanged()
    {
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].OnChildrenChanged();
        }
    }

    private void NotifyParentChanged()
    {
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].OnParentChanged();
        }

        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].NotifyParentChanged();
        }
    }

    private void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        if (includeInactive || ActiveSelf)
        {
            found.AddRange(_components.OfType<T>());
            foreach (var child in _children)
            {
                child.Collect(found, includeInactive);
            }
        }
    }
}
