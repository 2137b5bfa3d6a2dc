namespace Quorvane.Dev;

/// <summary>How far the player of a prepared save has come.</summary>
internal sealed record Career
{
    /// <summary>The account's game day, counted from 1.</summary>
    public required int Day { get; init; }

    public required int CampLevel { get; init; }

    public required int MainLineLevel { get; init; }

    public required int Heroes { get; init; }

    /// <summary>Of the best hero, like the stars; the others trail behind.</summary>
    public required int HeroLevel { get; init; }

    public required int Stars { get; init; }

    /// <summary>Of equipment and glyphs.</summary>
    public required Quality BestQuality { get; init; }

    public required int SparePieces { get; init; }

    public required long VipPoints { get; init; }

    /// <summary>Multiplies the currencies and materials in hand.</summary>
    public required int Wealth { get; init; }

    /// <summary>The part of each collection (treasures, seeds, recipes, soil bins, achievements) that is complete.</summary>
    public required double Share { get; init; }

    public IEnumerable<T> ShareOf<T>(IReadOnlyCollection<T> collection) =>
        collection.Take((int)Math.Ceiling(collection.Count * Share));
}
