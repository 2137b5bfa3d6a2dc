namespace Quorvane.Engine;

/// <summary>Something that knows how much room it would like.</summary>
public interface IPreferredSize
{
    float PreferredWidth { get; }

    /// <summary>At the present width.</summary>
    float PreferredHeight { get; }
}

/// <summary>A component that sizes or places rectangles, and does so again when what it reads has changed.</summary>
public abstract class LayoutController : Component
{
    private CanvasModule? _canvases;
    private int? _appliedInputs;

    internal bool IsDirty => _appliedInputs != HashInputs();

    internal void MarkClean() => _appliedInputs = HashInputs();

    protected override void OnEnable()
    {
        _appliedInputs = null;
        _canvases = ModuleSystem.Get<CanvasModule>();
        _canvases.Layouts.Add(this);
    }

    protected override void OnDisable() => _canvases?.Layouts.Remove(this);

    /// <summary>Adds everything that the result depends on.</summary>
    private protected abstract void AddInputs(ref HashCode inputs);

    private int HashInputs()
    {
        var inputs = new HashCode();
        inputs.Add(RectTransform.Size);
        AddInputs(ref inputs);
        return inputs.ToHashCode();
    }
}
