namespace GameLogic;

/// <summary>A hero's new combat power and by how much it changed.</summary>
public sealed class CpChangeParams
{
    public double CurrentCp { get; init; }
    public double ChangeValue { get; init; }
    public float Duration { get; init; } = 1f;
}

/// <summary>Shows a hero's combat power and counts up its latest change.</summary>
[Window(UILayer.Tips, hideTimeToClose: WindowAttribute.NeverClose)]
public sealed class CpChangeWindow : TipWindow
{
    private const float CountSeconds = 0.5f;

    private Text _tmpCurrentCp = null!;
    private Text _tmpChangeCp = null!;

    protected override void ScriptGenerator()
    {
        base.ScriptGenerator();
        _tmpCurrentCp = Bind<Text>("_rectPanel/Group/_tmpCurrentCp");
        _tmpChangeCp = Bind<Text>("_rectPanel/Group/_tmpChangeCp");
    }

    protected override void ShowAnimation()
    {
        if (UserData is not CpChangeParams change)
            return;

        var hasPower = change.CurrentCp > 0;
        _tmpCurrentCp.Content = hasPower ? NumberFormatter.FormatBigNumber(change.CurrentCp) : "0";
        _tmpCurrentCp.Node.SetActive(hasPower);
        _tmpChangeCp.Content = "0";
        Play(change.Duration, CountUp(change.ChangeValue));
    }

    /// <summary>Null for a change too large to count, which is written at once.</summary>
    private Tween? CountUp(double change)
    {
        var (sign, color) = change > 0 ? ("+", Constant.Color.BattlePowerIncrease) : ("-", Constant.Color.BattlePowerDecrease);
        var magnitude = Math.Abs(change);
        if (magnitude < long.MaxValue)
            return Tween.To(() => 0L, value => Write(value), (long)magnitude, CountSeconds).SetEase(Ease.OutQuad);
        Write(magnitude);
        return null;

        void Write(double value) => _tmpChangeCp.Content = $"<color={color}>{sign}{NumberFormatter.FormatBigNumber(value)}</color>";
    }
}
