namespace GameLogic;

/// <summary>Lets the player choose a number from 0 to a maximum, with minus and plus buttons and a slider.</summary>
public sealed class CountPickerWidget : UIWidget
{
    private Text _tmpCount = null!;
    private Button _btnCountSub = null!;
    private Button _btnCountAdd = null!;
    private Slider _sliderCount = null!;
    private long _currentNumber = 1;
    private long _maxNumber;
    private bool _isSettingSliderValue;

    /// <summary>Raised whenever the number is set, by the player or by <see cref="SetRange"/>.</summary>
    public event Action? Changed;

    public long Number => _currentNumber;

    /// <summary>Writes "3/7" instead of "3".</summary>
    public bool ShowsMax { get; set; }

    /// <summary>The number over its row of controls, 744 x 156.</summary>
    public static Node Build(string name) => Node.Rect(name).Size(744, 156).Add(
        Kit.Panel("Plate", Surface.DarkWell).Size(320, 64).Top(),
        Kit.Label("_tmpCount", "", TextStyle.Gold).Size(300, 64).Top(),
        Kit.QuantityRow("Row", "_btnCountSub", "_sliderCount", "_btnCountAdd").Bottom());

    /// <summary>Sets the maximum, and the number as near to <paramref name="number"/> as that allows.</summary>
    public void SetRange(long max, long number)
    {
        _maxNumber = max;
        SetNumber(number);
    }

    protected override void ScriptGenerator()
    {
        _tmpCount = Bind<Text>("_tmpCount");
        _btnCountSub = BindButton("Row/_btnCountSub", () => SetNumber(_currentNumber - 1));
        _btnCountAdd = BindButton("Row/_btnCountAdd", () => SetNumber(_currentNumber + 1));
        _sliderCount = Bind<Slider>("Row/_sliderCount");
        _sliderCount.ValueChanged += _ => OnSliderCountChange();
    }

    private void OnSliderCountChange()
    {
        if (!_isSettingSliderValue)
            SetNumber(_sliderCount.WholeValue);
    }

    private void SetNumber(long number)
    {
        _currentNumber = Math.Clamp(number, 0, _maxNumber);
        SetSliderValue(_currentNumber);
        _tmpCount.Content = SmartFormatter.Format(ShowsMax ? "{0}/{1}" : "{0}", _currentNumber, _maxNumber);
        _btnCountSub.Interactable = _currentNumber > 0;
        _btnCountAdd.Interactable = _currentNumber < _maxNumber;
        _btnCountSub.ShowMinus(_btnCountSub.Interactable);
        _btnCountAdd.ShowPlus(_btnCountAdd.Interactable);
        Changed?.Invoke();
    }

    private void SetSliderValue(long value)
    {
        _isSettingSliderValue = true;
        _sliderCount.SetRange(0, _maxNumber);
        _sliderCount.WholeValue = value;
        _isSettingSliderValue = false;
    }
}
