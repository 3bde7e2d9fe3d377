using Vestrel.ZOLT;

namespace Vestrel.Folivar.Online;

/// <summary>
/// Tells the player that the game on the server came after the start, and has them open the game again to play it: the game begun
/// without it is not theirs, and is saved no more.
/// </summary>
public sealed class LateBackupResponder(Template<Canvas> reloadGamePanel) : EventScheduler
{
    private bool _isShown;

    protected override void OnWake()
    {
        base.OnWake();
        Subscribe<ServerCopyTakenLate>(_ => ShowReloadPanel());
    }

    private void ShowReloadPanel()
    {
        if (!_isShown)
        {
            _isShown = true;
            reloadGamePanel.Instantiate(SceneObject);
        }
    }
}
