namespace Quorvane.Engine;

/// <summary>Fades everything on and below its node. What is faded out can still be hit.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;
}

/// <summary>Cuts off what is on and below its node at its rectangle, for drawing and for hits.</summary>
public sealed class RectMask : Component;

/// <summary>While it is on, everything on and below its node is drawn without its hues.</summary>
public sealed class GreyFilter : Component
{
    public bool IsOn { get; set; }
}

/// <summary>Lets the graphics on and below its node be hit; disabled, it lets the pointer through all of them.</summary>
public sealed class PointerInput : Component;
