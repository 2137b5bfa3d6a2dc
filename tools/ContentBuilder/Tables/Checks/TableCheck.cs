namespace Quorvane.ContentBuilder;

/// <summary>Reads the built tables as the game will, and finds the rows that would break it or name what does not exist.</summary>
public sealed class TableCheck : IContentCheck
{
    /// <summary>When set, art, sounds and classes that do not exist yet are listed here and do not fail the build.</summary>
    public string? MissingListPath { get; init; }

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

        if (MissingListPath == null)
            return [.. audit.Problems, .. audit.Missing];
        File.WriteAllLines(MissingListPath, audit.Missing);
        return audit.Problems;
    }
}
