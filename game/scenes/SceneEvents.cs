namespace Vestrel.Folivar.SceneLoading;

/// <summary>Raised when a scene has woken and nothing holds it back, before the transition uncovers it.</summary>
public sealed class SceneLoadedEvent(object sender, string sceneName) : EventData(sender)
{
    public string SceneName { get; } = sceneName;
}

/// <summary>Keeps a newly loaded scene behind its transition until the same sender has unblocked as often as it blocked.</summary>
public sealed class BlockSceneTransitionEvent(object sender) : EventData(sender);

public sealed class UnblockSceneTransitionEvent(object sender) : EventData(sender);
