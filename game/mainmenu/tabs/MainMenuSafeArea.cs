namespace Vestrel.Folivar.MainMenu;

/// <summary>
/// Keeps the main menu's pages within the safe area, but for the bit of a notch or a home bar that the HUD may take back.
/// </summary>
public sealed class MainMenuSafeArea(SceneObject bottomHud, params SceneObject[] pages) : VyrnBehaviour
{
    public void UpdateSizeAndPositions()
    {
        var lift = Screen.SafeArea.Top < Screen.Height ? TopHudPositioner.NotchLift : 0;
        var drop = Screen.SafeArea.Bottom > 0 ? TopHudPositioner.NotchLift : 0;
        bottomHud.AnchoredPosition = new Vector2(0, -drop);
        foreach (var page in pages)
        {
            (page.AnchorMin, page.AnchorMax) = (Screen.SafeArea.Min / Screen.Size, Screen.SafeArea.Max / Screen.Size);
            (page.OffsetMin, page.OffsetMax) = (new Vector2(0, -drop), new Vector2(0, lift));
        }
    }

    protected override void OnStart() => UpdateSizeAndPositions();
}
