/*
 * Looks up theme colours in an authored table, answering white for a member without a row.
 */
namespace Vestrel.Folivar.Core;

public enum ThemeColor
{
    Green,
    Blue,
}

public sealed class ThemeColorSettings(SerializableEnumDictionary<ThemeColor, Color> themeColors)
{
    public Color GetColor(ThemeColor themeColor) => themeColors.TryGetValue(themeColor, out var color) ? color : Color.White;
}
