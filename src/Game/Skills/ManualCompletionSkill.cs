namespace GameLogic;

/// <summary>A skill whose release ends once its animation is over and it has declared its work done.</summary>
public abstract class ManualCompletionSkill : SkillBase
{
    /// <summary>Set by the concrete skill, usually at its first animation event.</summary>
    protected bool _isManualCompleted;

    public override float Duration => 0;

    protected virtual float AutoCompleteTime => 10;

    /// <summary>Whether the work counts as done after <see cref="AutoCompleteTime"/> seconds in any case.</summary>
    protected virtual bool IsAutoComplete => false;

    protected override bool IsComplete() => base.IsComplete() && _isManualCompleted;

    protected override void OnAdd()
    {
        base.OnAdd();
        _isManualCompleted = false;
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        _isManualCompleted = false;
    }

    protected override void OnInterrupt()
    {
        base.OnInterrupt();
        _isManualCompleted = true;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        _isManualCompleted |= IsAutoComplete && ReleasedTimer >= AutoCompleteTime;
    }
}
