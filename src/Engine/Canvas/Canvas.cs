namespace Quorvane.Engine;

/// <summary>Where an outermost canvas lives.</summary>
public enum CanvasMode
{
    /// <summary>Covers the screen, above the world; the canvas places and sizes its own node.</summary>
    Screen,

    /// <summary>Stands in the world and is sorted with it; a scale of 0.01 gives screen units.</summary>
    World,
}

/// <summary>Draws the graphics on and below its node, depth first.</summary>
/// <remarks>Disabling it, or putting its node on <see cref="Layers.Hidden"/>, hides all of them and stops nothing.</remarks>
public sealed class Canvas : Component, IDrawable
{
    private CanvasModule? _module;

    /// <summary>Only the outermost canvas's counts.</summary>
    public CanvasMode Mode
    {
        get;
        set
        {
            field = value;

            // The interface camera would draw it a second time.
            if (value == CanvasMode.World && Node.Layer == Layers.UI)
                Node.Layer = Layers.Default;
        }
    }

    /// <summary>The camera that an outermost screen canvas stands in front of; without one it is drawn last.</summary>
    public Camera? Camera
    {
        get;
        set
        {
            field = value;
            FitToScreen();
        }
    }

    /// <summary>The part of the screen that an outermost screen canvas covers.</summary>
    public Rect ScreenArea { get; set; } = new(default, Screen.Size);

    /// <summary>Makes a nested canvas take its place by its own sorting layer and order, not among its siblings.</summary>
    public bool OverrideSorting { get; set; }

    public int SortingLayer { get; set; } = SortingLayers.Default;

    public int SortingOrder { get; set; }

    /// <summary>Lets a canvas with its own sorting reach beyond the masks around it.</summary>
    public bool IgnoresMasks { get; set; }

    /// <summary>The outermost canvas around this one, or itself.</summary>
    public Canvas Root => Node.Parent?.GetComponentInParent<Canvas>()?.Root ?? this;

    /// <summary>The camera to convert this canvas's points with; null on a screen canvas that has none.</summary>
    public Camera? ViewCamera => Root is var root && root.Mode == CanvasMode.World ? root.Camera ?? Camera.Main : root.Camera;

    /// <summary>The screen area of the outermost canvas.</summary>
    public Rect PixelRect => Root.Mode == CanvasMode.Screen ? new Rect(default, Screen.Size) : Root.RectTransform.ScreenRect;

    Node IDrawable.Node => Root.Node;

    internal bool SortsItself => OverrideSorting || Root == this;

    internal bool IsShowing => Enabled && Node.Layer != Layers.Hidden;

    /// <summary>Whether the world's cameras have it in their list.</summary>
    internal bool IsInWorld { get; private set; }

    void IDrawable.Draw(Painter painter) => _module?.Draw(this, painter);

    /// <summary>Catches up with its camera, and with changes to its place among the canvases.</summary>
    internal void Refresh()
    {
        FitToScreen();
        SetInWorld(SortsItself && Root.Mode == CanvasMode.World);
    }

    protected override void OnEnable()
    {
        _module = ModuleSystem.Get<CanvasModule>();
        _module.Canvases.Add(this);
        Refresh();
    }

    protected override void OnDisable()
    {
        _module?.Canvases.Remove(this);
        SetInWorld(false);
    }

    private void SetInWorld(bool inWorld)
    {
        if (inWorld == IsInWorld)
            return;

        IsInWorld = inWorld;
        if (inWorld)
            ModuleSystem.Get<RenderModule>().Add(this);
        else
            ModuleSystem.Get<RenderModule>().Remove(this);
    }

    private void FitToScreen()
    {
        if (Mode != CanvasMode.Screen || !IsActiveAndEnabled || Root != this)
            return;

        var center = ScreenPoints.ToWorld(ScreenArea.Center, Camera);
        float scale = Camera is null ? 1 / Screen.UnitsPerWorldUnit : 2 * Camera.OrthographicSize / Screen.Height;
        RectTransform.Pivot = new Vector2(0.5f);
        RectTransform.Size = ScreenArea.Size;
        RectTransform.LocalScale = new Vector2(scale) / (Transform.Parent?.WorldScale ?? Vector2.One);
        RectTransform.Position = center.WithZ();
    }
}
