namespace GameLogic;

/// <summary>The two shapes of device that the game tells apart.</summary>
public enum DeviceType { Tablet, Phone }

/// <summary>Decides from the screen's size and shape whether the device counts as a tablet.</summary>
public static class DeviceTypeChecker
{
    private const float LargestPhoneInches = 6.5f;
    private const float PhoneAspectRatio = 2;

    // The host scales the screen freely, so it has no density: the diagonal is unbounded and the shape alone decides.
    private const float ScreenDpi = 0;

    public static DeviceType GetDeviceType() => GetDeviceTypeByAspectRatio(Screen.Size, ScreenDpi);

    public static DeviceType GetDeviceTypeByAspectRatio(Vector2 pixels, float dpi)
    {
        var aspectRatio = Math.Max(pixels.X, pixels.Y) / Math.Min(pixels.X, pixels.Y);
        var isLarge = DeviceDiagonalSizeInInches(pixels, dpi) > LargestPhoneInches;
        return isLarge && aspectRatio < PhoneAspectRatio ? DeviceType.Tablet : DeviceType.Phone;
    }

    public static float DeviceDiagonalSizeInInches(Vector2 pixels, float dpi) => (pixels / dpi).Length();
}
