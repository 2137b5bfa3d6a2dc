namespace Quorvane.ContentBuilder;

/// <summary>Reads the built tables as the game will, and finds the rows that would break it or name what does not exist.</summary>
public sealed class TableCheck : IContentCheck
{
    public IEnumerable<string> Run(AssetLibrary assets, string contentFolder)
    {
        var absent = TableSchema.All.Where(table => !assets.HasAsset(table.Location)).ToList();
        if (absent.Count > 0)
            return absent.Select(table => $"{table.SourcePath}: the file is missing");

        var audit = new Audit(assets);
        ItemRules.Check(audit);
        EquipmentRules.Check(audit);
        FighterRules.Check(audit);
        SkillRules.Check(audit);
        EffectRules.Check(audit);
        QuestRules.Check(audit);
        FeatureRules.Check(audit);
        NamedAssetRules.Check(audit);

        return audit.Problems;
    }
}
