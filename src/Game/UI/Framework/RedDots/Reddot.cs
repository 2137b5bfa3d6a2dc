namespace GameLogic;

/// <summary>Shows a badge while one node of the red-dot tree is lit.</summary>
public sealed class Reddot : Component
{
    private string _path = "";
    private bool _isCreated;

    /// <summary>The node to follow. After changing it in code, call <see cref="ReddotMgr.RefreshShow"/>.</summary>
    public string Path
    {
        get => _path;
        set
        {
            UnRegisterReddot();
            _path = value;
            RegisterReddot();
        }
    }

    /// <summary>The badge: a child that starts inactive.</summary>
    public Node? ReddotFlag { get; set; }

    private bool HasPath => !string.IsNullOrEmpty(_path);

    public void SetReddotShow(bool isShow) => ReddotFlag?.SetActive(isShow && HasPath);

    public void RegisterReddot()
    {
        if (_isCreated && HasPath)
            ReddotMgr.Instance.RegisterRedDotUI(this);
    }

    public void UnRegisterReddot()
    {
        if (_isCreated && HasPath && ReddotMgr.IsValid)
            ReddotMgr.Instance.UnRegisterRedDotUI(this);
    }

    protected override void OnCreate()
    {
        _isCreated = true;
        RegisterReddot();
        if (HasPath)
            ReddotMgr.Instance.RefreshShow(_path);
        else
            SetReddotShow(false);
    }

    protected override void OnDestroy()
    {
        UnRegisterReddot();
        _isCreated = false;
    }
}
