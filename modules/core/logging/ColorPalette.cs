/*
 * Holds the fixed colours that code hands to GameLogger.CreateLogger to tint a logger's tag;
 * NavigationHandler, for one, takes SteelBlue. Each entry gives red, green, blue and alpha as
 * fractions from 0 to 1, and each has alpha 1, so it is fully opaque. The entries do not depend on
 * one another. Changing a number recolours the tags of the loggers built with that entry, except
 * in batch mode, where GameLogger writes tags without colour.
 */
namespace Vestrel.Core;

/// <summary>The named colours of logger tags.</summary>
public static class ColorPalette
{
    public static readonly Color NavyBlue = new(0f, 0f, 0.5f, 1f);
    /// <summary>
    /// Only the blue channel is lit, at 0.75 against 0.5 in NavyBlue, so this is the brighter of
    /// the two.
    /// </summary>
    public static readonly Color DarkBlue = new(0f, 0f, 0.75f, 1f);
    public static readonly Color LightBlue = new(0f, 0.5f, 1f, 1f);
    public static readonly Color SkyBlue = new(0f, 0.75f, 1f, 1f);
    public static readonly Color Teal = new(0f, 0.5f, 0.5f, 1f);
    public static readonly Color SteelBlue = new(0.27f, 0.51f, 0.71f, 1f);
    /// <summary>
    /// Full green and full blue: the hue of Teal at twice its channel values, 1 against 0.5.
    /// </summary>
    public static readonly Color Turquoise = new(0f, 1f, 1f, 1f);
    public static readonly Color Olive = new(0.5f, 0.5f, 0f, 1f);
    public static readonly Color Forrest = new(0f, 0.5f, 0f, 1f);
    public static readonly Color Jade = new(0f, 0.66f, 0.42f, 1f);
    public static readonly Color Emerald = new(0.3f, 0.8f, 0.47f, 1f);
    public static readonly Color Lime = new(0.2f, 0.8f, 0.2f, 1f);
    public static readonly Color YellowGreen = new(0.5f, 1f, 0f, 1f);
    public static readonly Color Pistachio = new(0.57f, 0.79f, 0.44f, 1f);
    public static readonly Color Burgundy = new(0.5f, 0f, 0.13f, 1f);
    public static readonly Color Blood = new(0.52f, 0.05f, 0.05f, 1f);
    public static readonly Color Cherry = new(0.8f, 0f, 0f, 1f);
    public static readonly Color Cardinal = new(0.77f, 0.12f, 0.23f, 1f);
    public static readonly Color Crimson = new(0.86f, 0f, 0.24f, 1f);
    public static readonly Color Raspberry = new(0.89f, 0.04f, 0.36f, 1f);
    public static readonly Color Coral = new(1f, 0.5f, 0.31f, 1f);
    public static readonly Color Salmon = new(0.98f, 0.5f, 0.45f, 1f);
    public static readonly Color Pink = new(1f, 0.75f, 0.8f, 1f);
    public static readonly Color Purple = new(0.5f, 0f, 0.5f, 1f);
    public static readonly Color Violet = new(0.5f, 0f, 1f, 1f);
    public static readonly Color Lavender = new(0.71f, 0.49f, 0.86f, 1f);
    public static readonly Color Mauve = new(0.88f, 0.69f, 1f, 1f);
    public static readonly Color Orchid = new(0.85f, 0.44f, 0.84f, 1f);
    public static readonly Color Magenta = new(1f, 0f, 1f, 1f);
    public static readonly Color Mahogany = new(0.75f, 0.25f, 0f, 1f);
    public static readonly Color Sienna = new(0.63f, 0.32f, 0.18f, 1f);
    public static readonly Color Chocolate = new(0.48f, 0.25f, 0f, 1f);
    public static readonly Color Caramel = new(0.82f, 0.55f, 0f, 1f);
    public static readonly Color Bronze = new(0.8f, 0.5f, 0.2f, 1f);
    public static readonly Color Gold = new(1f, 0.84f, 0f, 1f);
    public static readonly Color Brass = new(0.71f, 0.65f, 0.26f, 1f);
    public static readonly Color Khaki = new(0.76f, 0.69f, 0.57f, 1f);
    public static readonly Color Cream = new(1f, 0.99f, 0.82f, 1f);
    public static readonly Color Ivory = new(1f, 1f, 0.94f, 1f);
    /// <summary>
    /// From here on red, green and blue are equal, which gives a neutral tone; a lower number is
    /// darker, so the order runs from 0.83 down to 0.25.
    /// </summary>
    public static readonly Color LightGray = new(0.83f, 0.83f, 0.83f, 1f);
    public static readonly Color Silver = new(0.75f, 0.75f, 0.75f, 1f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color DarkGray = new(0.25f, 0.25f, 0.25f, 1f);
}
