namespace Vestrel.Services;

/// <summary>
/// Keeps the keys and the selection inside a sheet of the system, so that the back key does not close what the game shows under it:
/// not in the frame the sheet appears, nor while the game has switched its input off beneath it.
/// </summary>
internal sealed class KeyboardHolder : Component, IKeyHandler
{
    public bool OnKey(KeyStroke stroke) => stroke.Key == Key.Escape;

    protected override void OnEnable() => EventSystem.HoldKeys(SceneObject);

    protected override void OnDisable() => EventSystem.StopHoldingKeys(SceneObject);

    protected override void OnUpdate()
    {
        if (EventSystem.Current is { } events && events.Selected?.GetInParents<KeyboardHolder>() is null)
        {
            events.Select(SceneObject);
        }
    }
}
