namespace Vestrel.UI;

/// <summary>A view that is always there, and that can be opened and closed with the others of its group.</summary>
public class HudView : UIView
{
    public string HudGroup { get; init; } = "";
}
