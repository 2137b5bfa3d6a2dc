namespace GameLogic;

/// <summary>The place for a splash screen; there is none, so it passes on at once.</summary>
public sealed class ProcedureSplash : ProcedureBase
{
    protected override void OnUpdate(Fsm<ProcedureModule> fsm, float elapseSeconds, float realElapseSeconds) =>
        ChangeTo<ProcedureInitPackage>();
}
