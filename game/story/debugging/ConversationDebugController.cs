namespace Vestrel.Folivar.Story;

/// <summary>Shows the testers' panel in a debug run, and removes it from any other.</summary>
public sealed class ConversationDebugController(SceneObject debug) : EventScheduler
{
    protected override void OnStart()
    {
        if (Runtime.IsDebug)
        {
            debug.SetActive(true);
        }
        else
        {
            debug.Destroy();
        }
    }
}
