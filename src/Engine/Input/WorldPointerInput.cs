namespace Quorvane.Engine;

/// <summary>Makes the pointer handlers on its node receive whatever no canvas takes, to look for colliders there.</summary>
public sealed class WorldPointerInput : Component
{
    private InputModule? _input;

    protected override void OnEnable()
    {
        _input = ModuleSystem.Get<InputModule>();
        _input.WorldReceivers.Add(this);
    }

    protected override void OnDisable() => _input?.WorldReceivers.Remove(this);
}
