namespace GameLogic;

// TODO(#12): the window.

/// <summary>The energy tower.</summary>
public sealed class EnergyTowerWindow : UIWindow;
