namespace GameLogic;

/// <summary>The colour and size of a floating text.</summary>
public enum FloatingTextType
{
    None = 0,
    NormalDamage = 1,
    CriticalDamage = 2,
    Heal = 3,
    ReleaseSkill = 4,
    Buff = 5,
    Debuff = 6,
}

/// <summary>The way a floating text moves.</summary>
public enum FloatingTextAnimationType
{
    ScaleAndMove = 0,
    FadeOnly = 1,
    Parabola = 2,
}

/// <summary>A request for one floating text.</summary>
public readonly record struct FloatingTextData(
    string Content, FloatingTextType TextType, FloatingTextAnimationType AnimationType, Vector3 WorldPosition);
