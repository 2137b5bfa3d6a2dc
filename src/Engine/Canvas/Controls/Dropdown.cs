namespace Quorvane.Engine;

/// <summary>A control that shows one of several options, and a list of all of them when it is clicked.</summary>
public class Dropdown : Control, IClickHandler
{
    /// <summary>Above the canvas that the dropdown is on, and below the next window.</summary>
    private const int ListOrderAboveOwner = 50;

    private readonly List<string> _options = [];
    private readonly List<Node> _items = [];
    private Node? _blocker;
    private int _value;

    /// <summary>Raised by the player's choice and by code alike.</summary>
    public event Action<int>? ValueChanged;

    public Text? Caption { get; set; }

    /// <summary>An inactive descendant that is shown while the dropdown is open; it grows to hold the options.</summary>
    public Node? ListPanel { get; set; }

    /// <summary>An inactive row with a text in it. If it has a toggle, that is on in the chosen option's copy.</summary>
    public Node? ItemTemplate { get; set; }

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => _value;
        set
        {
            int before = _value;
            SetValueWithoutNotify(value);
            if (_value != before)
                ValueChanged?.Invoke(_value);
        }
    }

    public bool IsOpen => ListPanel is { ActiveSelf: true };

    public void ClearOptions()
    {
        Close();
        _options.Clear();
        SetValueWithoutNotify(0);
    }

    public void AddOptions(params IEnumerable<string> options)
    {
        _options.AddRange(options);
        SetValueWithoutNotify(_value);
    }

    public void SetValueWithoutNotify(int value)
    {
        _value = Math.Clamp(value, 0, Math.Max(_options.Count - 1, 0));
        Caption?.Content = _options.ElementAtOrDefault(_value);
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsOpen)
            Close();
        else if (Interactable)
            Open();
    }

    public void Open()
    {
        if (IsOpen || ListPanel is null || ItemTemplate is null || _options.Count == 0)
            return;

        _blocker ??= PrepareList(ListPanel);
        for (int i = 0; i < _options.Count; i++)
            _items.Add(AddItem(ItemTemplate, i));

        var owner = Node.GetComponentInParent<Canvas>();
        while (owner is { SortsItself: false })
            owner = owner.Node.Parent!.GetComponentInParent<Canvas>();

        var canvas = ListPanel.GetOrAddComponent<Canvas>();
        canvas.OverrideSorting = canvas.IgnoresMasks = true;
        canvas.SortingLayer = owner?.SortingLayer ?? SortingLayers.Default;
        canvas.SortingOrder = (owner?.SortingOrder ?? 0) + ListOrderAboveOwner;
        ListPanel.SetActive(true);
        Layout.RebuildNow(ListPanel.RectTransform);
    }

    public void Close()
    {
        ListPanel?.SetActive(false);
        foreach (var item in _items)
            item.DestroyNow();
        _items.Clear();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    /// <summary>Gives the list its layout, and a screen-wide area behind the rows on which a click closes it.</summary>
    private Node PrepareList(Node list)
    {
        if (list.GetComponent<LayoutGroup>() is null)
            list.AddComponent<VerticalLayout>().StretchChildren = true;
        list.GetOrAddComponent<ContentFitter>().FitHeight = true;

        var blocker = Node.Rect("Blocker").With<HitArea>().With<LayoutItem>(item => item.Ignore = true);
        blocker.RectTransform.Size = Screen.Size * 2;
        blocker.AddComponent<Button>().Clicked += Close;
        blocker.SetParent(list);
        blocker.SetAsFirstSibling();
        return blocker;
    }

    private Node AddItem(Node template, int index)
    {
        var item = template.Copy(ListPanel);
        item.Name = $"Item {index}";
        item.GetComponentInChildren<Text>()?.Content = _options[index];
        if (item.GetComponent<Graphic>() is not { IsHitTarget: true })
            item.AddComponent<HitArea>();

        var toggle = item.GetOrAddComponent<Toggle>();
        toggle.SetWithoutNotify(index == _value);
        toggle.ValueChanged += _ =>
        {
            Close();
            Value = index;
        };
        item.SetActive(true);
        return item;
    }
}
