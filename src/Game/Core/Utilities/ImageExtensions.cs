namespace GameLogic;

/// <summary>Fits icons into their slots.</summary>
public static class ImageExtensions
{
    /// <summary>Fills the parent but for a margin on every side, keeping the picture's aspect.</summary>
    public static void StretchImageToParentWithAnchors(this Image? image, float margin)
    {
        if (image?.Transform is not RectTransform rect)
            return;
        rect.Stretch(margin);
        image.KeepAspect = true;
    }
}
