namespace GameLogic;

/// <summary>A buff with a looping effect that stays on its holder for as long as it lasts.</summary>
public abstract class VisibleBuff : BuffBase
{
    // A handle, because a wave change takes all effects back while the heroes keep their buffs.
    private BattleEffectHandle _effect;

    protected virtual string EffectLocation => BuffData.EffectLocation;

    protected bool IsOnMonster => BattleUnit.Data.CharacterType == CharacterType.Monster;

    protected override void OnAdd()
    {
        var effect = BattleEffectMgr.Instance.SpawnNormalBattleEffect(
            EffectLocation, BattleUnit, loop: true, scaleFactor: BattleUnit.Data.ScaleFactor);
        effect.Follow(BattleUnit);
        _effect = effect.Handle;
    }

    protected override void OnRemove()
    {
        _effect.Recycle();
        _effect = default;
    }
}
