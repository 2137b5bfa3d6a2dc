namespace GameLogic;

/// <summary>A component beside a collider that wants the clicks on it.</summary>
public interface IObjectClickable
{
    void OnClick();
}

/// <summary>A listener of <see cref="ClickableObject"/>.</summary>
public delegate void ObjectClickEvent();

/// <summary>Hands the clicks on its collider to whatever its template has bound.</summary>
public sealed class ClickableObject : Component, IObjectClickable
{
    public event ObjectClickEvent? ClickEvent;

    public void OnClick() => ClickEvent?.Invoke();
}
