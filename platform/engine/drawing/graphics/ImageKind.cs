namespace Vestrel.Engine;

public enum ImageKind
{
    Simple,

    /// <summary>The sprite's border keeps its size and only the middle stretches.</summary>
    Sliced,

    /// <summary>Only a part shows: see <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

/// <summary>What an image does when its sprite and its rectangle differ in shape.</summary>
public enum ImageFit
{
    Stretch,

    /// <summary>The whole sprite shows, centred, as large as fits.</summary>
    Contain,

    /// <summary>The whole rectangle is covered; the sprite's excess is cut off.</summary>
    Cover,
}

/// <summary>Where a filled image starts and which way it grows. The radial ones start at twelve o'clock.</summary>
public enum FillDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
    Clockwise,
    Anticlockwise,
}
