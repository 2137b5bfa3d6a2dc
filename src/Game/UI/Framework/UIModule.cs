namespace GameLogic;

// TODO(#8): the window stack.

/// <summary>Opens, stacks and closes the windows.</summary>
public sealed class UIModule : Singleton<UIModule>
{
    public void ShowUIAsync<T>(params object?[] userDatas) where T : UIWindow, new()
    {
    }
}
