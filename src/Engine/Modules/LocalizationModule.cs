namespace Quorvane.Engine;

/// <summary>The languages that the framework can be set to.</summary>
public enum Language { Unspecified, ChineseSimplified, ChineseTraditional, English, Korean }

/// <summary>Holds the framework's language setting.</summary>
public sealed class LocalizationModule : Module
{
    public Language Language { get; set; }
}
