/*
 * Holds the log colour that the interface classes give their loggers.
 */
namespace Vestrel.UI;

public static class UIConstants
{
    public static readonly Color LoggerColor = ColorPalette.Blood;
}
