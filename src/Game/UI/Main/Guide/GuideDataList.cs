namespace GameLogic;

/// <summary>One step of a guide: the name of the control to point at, and the line that goes with it.</summary>
public sealed record GuideStep(string Target, string Text);

/// <summary>The names by which the guides report their end.</summary>
public static class GuideName
{
    public const string MainLineBattle = nameof(MainLineBattle);
    public const string SetHeroFormation = nameof(SetHeroFormation);
    public const string ClaimIdleReward = nameof(ClaimIdleReward);
    public const string FirstUpgradeHero = nameof(FirstUpgradeHero);
    public const string UpgradeHero = nameof(UpgradeHero);
    public const string AttrAllocation = nameof(AttrAllocation);
}

/// <summary>A guide that a window's template holds: steps that point at that window's controls.</summary>
public sealed class GuideDataList : Component
{
    public string GuideName { get; set; } = "";

    public IReadOnlyList<GuideStep> Steps { get; set; } = [];

    /// <summary>The node to add anywhere in a window's template.</summary>
    public static Node Build(string nodeName, string guideName, params GuideStep[] steps) =>
        Node.Rect(nodeName).With<GuideDataList>(list => (list.GuideName, list.Steps) = (guideName, steps));
}
