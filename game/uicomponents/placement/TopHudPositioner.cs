namespace Vestrel.Folivar.UIComponents;

/// <summary>Lifts the top of the HUD a little into the room that a notch takes from the safe area.</summary>
public sealed class TopHudPositioner(SceneObject topHud) : VyrnBehaviour
{
    public const float NotchLift = 52;

    protected override void OnStart()
    {
        if (Screen.SafeArea.Top < Screen.Height)
        {
            topHud.AnchoredPosition += new Vector2(0, NotchLift);
        }
    }
}
