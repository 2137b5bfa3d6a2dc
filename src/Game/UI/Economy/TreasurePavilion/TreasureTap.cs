namespace GameLogic;

/// <summary>What a tap on a treasure does, in the grid and in a set alike.</summary>
internal static class TreasureTap
{
    /// <summary>Returns whether the tap activated the treasure.</summary>
    public static bool Handle(TreasureData treasure)
    {
        switch (treasure.Status)
        {
            case TreasureActivationStatus.Acquired:
                FlashTextWindow.Show("<color=#FFF334>" + treasure.Name + "</color>激活成功");
                GameSaveMgr.Instance.Data.TreasurePavilion.ActivateTreasure(treasure);
                return true;
            case TreasureActivationStatus.Activated:
                GameModule.UI.ShowUIAsync<TreasureInfoWindow>(treasure);
                return false;
            default:
                FlashTextWindow.Show("还未收藏过<color=#FFF334>" + treasure.Name + "</color>");
                return false;
        }
    }
}
