namespace Vestrel.UI;

public enum ScrollDirection
{
    Vertical,
    Horizontal,
}
