/*
 * Gives callers one shared place to send damage, heal, buff and skill texts to; the methods have
 * empty bodies, so a call has no effect.
 */
namespace GameLogic;

// TODO(#9): the texts.

/// <summary>Floats numbers and words over the fighters.</summary>
public sealed class FloatingTextMgr : SingletonBehaviour<FloatingTextMgr>
{
    public void ShowDamage(DamageData damageData, Vector3 worldPosition)
    {
    }

    public void ShowHeal(double amount, Vector3 worldPosition)
    {
    }

    public void ShowBuff(string content, Vector3 worldPosition)
    {
    }

    public void ShowReleaseSkill(string skillName, Vector3 worldPosition)
    {
    }

    public void RecycleAll()
    {
    }
}
