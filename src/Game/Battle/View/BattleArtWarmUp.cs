namespace GameLogic;

/// <summary>Reads the monsters' and the skills' art ahead of time, so that a first appearance does not stall a battle.</summary>
public sealed class BattleArtWarmUp : Component
{
    protected override void OnStart() => Routine.Start(PrepareOneByOne(), this);

    private static IEnumerable<Wait> PrepareOneByOne()
    {
        var tables = ConfigSystem.Instance.Tables;
        var locations = tables.TbMonster.DataList.Select(row => row.AssetLocation)
            .Concat(tables.TbSkill.DataList.Select(row => row.BulletLocation))
            .Concat(tables.TbBuff.DataList.Select(row => row.EffectLocation));

        // A run that is never drawn has no use for any of it.
        var renderer = GameModule.Get<RenderModule>();
        foreach (string location in locations.Where(location => location.Length > 0).Distinct())
        {
            yield return Tasks.WaitUntil(() => renderer.IsDrawingEveryFrame);
            var reading = GameModule.Resource.LoadAsset<Figure>(location).PrepareInBackground();
            yield return Tasks.WaitUntil(() => reading.IsCompleted);
        }
    }
}
