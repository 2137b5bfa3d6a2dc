namespace GameLogic;

// These do nothing by themselves: the rules look for them on the unit.

/// <summary>Adds to one attribute of its holder.</summary>
public sealed class AttributeIncreaseBuff : BuffBase;

/// <summary>Takes from one attribute of its holder; on the move speed bonus it is a slow.</summary>
public sealed class AttributeDecreaseBuff : BuffBase;

/// <summary>Raises the damage that its holder takes.</summary>
public sealed class VulnerableBuff : BuffBase;

/// <summary>Weakens the heals that its holder receives.</summary>
public sealed class HealingDecreaseBuff : BuffBase;

/// <summary>Keeps its holder from gaining rage.</summary>
public sealed class RageLockBuff : BuffBase;

/// <summary>A grudge against a unit that dodged; it shows an icon and changes no rule.</summary>
public sealed class CompulsoryMissBuff : BuffBase;
