using System.Reflection;

namespace GameLogic;

/// <summary>Hands over to the game. Its logic is this very assembly: no code ever comes from the asset package.</summary>
public sealed class ProcedureLoadAssembly : ProcedureBase
{
    private readonly List<Assembly> _hotfixAssemblyList = [];

    protected override void OnEnter(Fsm<ProcedureModule> fsm) => LoadAssembly();

    protected override void OnUpdate(Fsm<ProcedureModule> fsm, float elapseSeconds, float realElapseSeconds) =>
        AllAssemblyLoadComplete();

    private static Assembly GetMainLogicAssembly() => typeof(GameApp).Assembly;

    private void LoadAssembly()
    {
        _hotfixAssemblyList.Clear();
        _hotfixAssemblyList.Add(GetMainLogicAssembly());
    }

    private void AllAssemblyLoadComplete()
    {
        ChangeTo<ProcedureStartGame>();
        GameApp.Entrance([_hotfixAssemblyList]);
    }
}
