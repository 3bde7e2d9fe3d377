namespace Vestrel.Services;

/// <summary>Keeps the selection inside a sheet of the system, so that the back key does not close what the game shows under it.</summary>
internal sealed class KeyboardHolder : Component, IKeyHandler
{
    public bool OnKey(KeyStroke stroke) => stroke.Key == Key.Escape;

    protected override void OnUpdate()
    {
        if (EventSystem.Current is { } events && events.Selected?.GetInParents<KeyboardHolder>() is null)
        {
            events.Select(SceneObject);
        }
    }
}
