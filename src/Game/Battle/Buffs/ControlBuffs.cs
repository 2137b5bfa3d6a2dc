namespace GameLogic;

/// <summary>Breaks off whatever its holder is doing, and keeps it from attacking and walking.</summary>
public abstract class DisablingBuff : VisibleBuff
{
    protected override void OnAdd()
    {
        BattleUnit.InterruptReleasingSkill(SkillType.NormalAttack);
        BattleUnit.InterruptReleasingSkill(SkillType.Active);
        base.OnAdd();
    }
}

/// <summary>Leaves its holder standing dazed.</summary>
public sealed class StunBuff : DisablingBuff;

/// <summary>Holds its holder's figure still.</summary>
public sealed class FreezeBuff : DisablingBuff
{
    // Every frame, because a change of state sets the speed back.
    protected override void OnUpdate() => BattleUnit.Animation.SetAnimationSpeed(0);

    protected override void OnRemove()
    {
        BattleUnit.Animation.SetAnimationSpeed(1);
        base.OnRemove();
    }
}

/// <summary>Throws its holder back and keeps it from starting anything; a release under way goes on.</summary>
public sealed class KnockbackBuff : BuffBase
{
    private const float ForcePerSecond = 8;

    protected override void OnAdd() => BattleUnit.Movement.OnKnockback((int)(Duration * ForcePerSecond));
}

/// <summary>Breaks off its holder's active skill and forbids the next.</summary>
public sealed class SilenceBuff : BuffBase
{
    protected override void OnAdd() => BattleUnit.InterruptReleasingSkill(SkillType.Active);
}
