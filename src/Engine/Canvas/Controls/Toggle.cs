namespace Quorvane.Engine;

/// <summary>Lets only one of the toggles below it that name it be on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click can switch off the toggle that is on.</summary>
    public bool AllowSwitchOff { get; set; }

    internal void SwitchOffAllBut(Toggle kept)
    {
        foreach (var toggle in Node.GetComponentsInChildren<Toggle>())
        {
            if (toggle != kept && toggle.Group == this)
                toggle.IsOn = false;
        }
    }
}

/// <summary>A control that a click switches on and off.</summary>
public class Toggle : Control, IClickHandler
{
    private bool _isOn;

    /// <summary>Raised by clicks and by code alike.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value == _isOn)
                return;

            SetWithoutNotify(value);
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Active exactly while the toggle is on.</summary>
    public Node? OnNode
    {
        get;
        set => (field = value)?.SetActive(_isOn);
    }

    /// <summary>Active exactly while the toggle is off.</summary>
    public Node? OffNode
    {
        get;
        set => (field = value)?.SetActive(!_isOn);
    }

    public ToggleGroup? Group { get; set; }

    public void SetWithoutNotify(bool isOn)
    {
        _isOn = isOn;
        OnNode?.SetActive(isOn);
        OffNode?.SetActive(!isOn);
        if (isOn)
            Group?.SwitchOffAllBut(this);
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable && !(_isOn && Group is { AllowSwitchOff: false }))
            IsOn = !_isOn;
    }
}
