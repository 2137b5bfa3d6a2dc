namespace GameLogic;

/// <summary>The pieces that every template is made of; docs/windows.md is their catalogue.</summary>
/// <remarks>
/// Each family of pieces extends this class from its own file. A piece is a detached node, centred on its parent until
/// <see cref="Placement"/> puts it elsewhere, and <see cref="Node.Add"/> nests anything in anything.
/// </remarks>
public static class Kit
{
    public const float PopupWidth = 980;

    /// <summary>What a popup's content keeps from the frame's sides and bottom.</summary>
    public const float PopupMargin = 50;

    /// <summary>Where a popup's content begins, below the ribbon.</summary>
    public const float PopupTop = 96;

    /// <summary>Where a popup's content begins when it has a banner.</summary>
    public const float BelowPopupBanner = 352;

    /// <summary>What a popup's content leaves free for a row of buttons at <see cref="PopupMargin"/> from the bottom.</summary>
    public const float PopupFooter = 200;

    /// <summary>Where the painted banner of a page ends.</summary>
    public const float BannerHeight = 360;

    /// <summary>The smallest square that a finger can be trusted to hit.</summary>
    public const float MinTouch = 88;

    public const float PageMargin = 26;
    public const float TitleBarHeight = 150;
    public const float BottomBarHeight = 176;
    public const float SlotSize = 160;
    public const float CardWidth = 183;
    public const float CardHeight = 245;
}
