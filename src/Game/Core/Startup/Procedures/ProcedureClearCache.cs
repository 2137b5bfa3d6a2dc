/*
 * Starts an asynchronous clean-up on entry and changes to ProcedurePreload when it ends.
 */
namespace GameLogic;

/// <summary>Deletes the downloaded files that the manifest no longer lists.</summary>
public sealed class ProcedureClearCache : ProcedureBase
{
    protected override void OnEnter(Fsm<ProcedureModule> fsm)
    {
        ShowStatus("清理未使用的缓存文件...");
        Clear().Forget();
    }

    private async Task Clear()
    {
        try
        {
            await Package.ClearUnusedCacheFiles();
        }
        finally
        {
            // Runs in the finally block so that a failed clean-up does not stop the start-up here.
            Operation_Completed();
        }
    }

    private void Operation_Completed()
    {
        ShowStatus("清理完成 即将进入游戏...");
        ChangeTo<ProcedurePreload>();
    }
}
