/*
 * Passes a click on to Clicked only while the control is interactable; subclasses can raise it
 * through RaiseClicked.
 */
namespace Quorvane.Engine;

/// <summary>A control that reports clicks.</summary>
public class Button : Control, IClickHandler
{
    public event Action? Clicked;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
            RaiseClicked();
    }

    protected void RaiseClicked() => Clicked?.Invoke();
}
