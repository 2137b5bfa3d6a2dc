namespace GameLogic;

/// <summary>The three parameters that the pages of one window share.</summary>
public sealed class ChildPageShareData
{
    private readonly object?[] _arrParams = new object?[3];

    public object? Param1 => _arrParams[0];

    public object? Param2 => _arrParams[1];

    public object? Param3 => _arrParams[2];

    /// <summary>An index of 3 or more is ignored.</summary>
    public void SetParam(int index, object? value)
    {
        if (index < _arrParams.Length)
            _arrParams[index] = value;
    }
}

/// <summary>One page of a tabbed window, built from the asset named like its class when its tab is first chosen.</summary>
public abstract class ChildPageBase : UIWidget
{
    /// <summary>Attached after the creation hooks: a page reads it from <see cref="OnPageShowed"/> on.</summary>
    public ChildPageShareData? ShareObjData { get; private set; }

    public object? ShareData1
    {
        get => ShareObjData?.Param1;
        set => ShareObjData?.SetParam(0, value);
    }

    public object? ShareData2
    {
        get => ShareObjData?.Param2;
        set => ShareObjData?.SetParam(1, value);
    }

    public object? ShareData3
    {
        get => ShareObjData?.Param3;
        set => ShareObjData?.SetParam(2, value);
    }

    public void InitData(ChildPageShareData shareData) => ShareObjData = shareData;

    /// <summary>Every page hears of every switch, even before it is built: test <see cref="UIBase.IsPrepare"/> first.</summary>
    public virtual void OnPageShowed(int oldShowType, int newShowType)
    {
    }

    public virtual void RefreshPage()
    {
    }
}
