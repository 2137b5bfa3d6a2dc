using System.Reflection;

namespace GameLogic;

/// <summary>The door between the start-up procedures and the game itself.</summary>
public static class GameApp
{
    /// <summary>The hand-over; <paramref name="objects"/> holds one element, the list of the game's assemblies.</summary>
    public static void Entrance(object[] objects)
    {
        StartCoreServices((IEnumerable<Assembly>)objects[0]);
        StartGameLogic();
    }

    /// <summary>Everything the game's rules need, without any window.</summary>
    public static void StartCoreServices(params IEnumerable<Assembly> assemblies)
    {
        CodeTypeMgr.Instance.Init([.. assemblies]);
        GameEventHelper.Init();
        GameModule.Get<UpdateDriver>().Destroying += Release;
    }

    public static void StartGameLogic()
    {
        UIHero.RegisterTemplates();
        GameModule.UI.ShowUIAsync<LaunchWindow>();
        GameModule.UI.ShowUIAsync<TouchEffectWindow>();
    }

    public static void Release() => SingletonSystem.Release();
}
