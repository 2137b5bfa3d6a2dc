namespace GameLogic;

/// <summary>Floats its node gently up and down around where it was placed, whatever the game's speed.</summary>
public sealed class Bobber : Component
{
    private const float Period = 2.6f;

    private float _time;
    private float _offset;

    /// <summary>How far it strays either way.</summary>
    public float Reach { get; set; }

    protected override void OnUpdate()
    {
        _time = (_time + Time.UnscaledDeltaTime) % Period;
        var offset = Reach * MathF.Sin(MathF.Tau * _time / Period);
        RectTransform.AnchoredPosition += new Vector2(0, offset - _offset);
        _offset = offset;
    }
}
