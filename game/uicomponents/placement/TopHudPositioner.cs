namespace Vestrel.Folivar.UIComponents;

/// <summary>Lifts the top of the HUD a little into the room that a notch takes from the safe area.</summary>
public sealed class TopHudPositioner(SceneObject topHud) : VyrnBehaviour
{
    private const float NotchLift = 52;

    protected override void OnStart()
    {
        if (Screen.SafeArea.Top < Screen.Height)
        {
            topHud.LocalPosition += new Vector3(0, NotchLift, 0);
        }
    }
}
