/*
 * Turns the storm's animation events into damage, slowing and a closing freeze. Each event but the
 * end one strikes whoever is then around that storm's spot and starts a short run of hit sounds.
 * The end event deals no damage and only freezes, if that companion is unlocked.
 */
namespace GameLogic;

/// <summary>An ice storm on a random enemy's spot.</summary>
public sealed class Hero_Elsha_Active_Skill_1() : SpotStrikeSkill(IceDamage)
{
    private const string StormEndEvent = "OnDamageEnd";
    private const int HitSoundCount = 5;
    private const float HitSoundInterval = 0.1f;

    private CancellationTokenSource? _cts;

    protected override void OnRemove() => CancelHitSound();

    protected override void OnBulletAnimationEvent(string eventName, Vector3 position)
    {
        if (eventName == StormEndEvent)
        {
            Freeze();
            return;
        }

        Strike(GetAllHostilesInSkillAoeRange(position));
        // Stops the previous run first, so that blows in quick succession don't overlap their
        // sounds.
        CancelHitSound();
        _cts = new CancellationTokenSource();
        PlayHitSoundMultipleTimesAsync(_cts.Token).Forget();
    }

    protected override void OnHit(DamageData hit, double baseDamage) =>
        DecreaseAttr<Hero_Elsha_Passive_Skill_3>(hit.Target, AttributeType.MoveSpeedBonus);

    // Around the spot of the latest release, whichever storm is ending.
    private void Freeze()
    {
        foreach (var target in GetAllHostilesInSkillAoeRange(_targetPos))
        {
            Inflict<Hero_Elsha_Passive_Skill_4>(target, BuffID.Freeze);
        }
    }

    private async Task PlayHitSoundMultipleTimesAsync(CancellationToken token)
    {
        // Five sounds, the first at once and the others 0.1 seconds apart.
        for (int i = 0; i < HitSoundCount; i++)
        {
            PlayHitSound();
            await Tasks.Delay(HitSoundInterval, token);
        }
    }

    /// <summary>
    /// Clearing the field keeps a later call from cancelling a disposed source; null means no run
    /// was started.
    /// </summary>
    private void CancelHitSound()
    {
        _cts?.Cancel();
        _cts?.Dispose();
        _cts = null;
    }
}

/// <summary>A hit slows.</summary>
public sealed class Hero_Elsha_Passive_Skill_3 : CompanionSkill;

/// <summary>The end of the storm freezes everyone in it.</summary>
public sealed class Hero_Elsha_Passive_Skill_4 : CompanionSkill;
