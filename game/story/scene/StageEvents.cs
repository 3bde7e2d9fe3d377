namespace Vestrel.Folivar.Story;

/// <summary>The stage has been cleared for another place, whose transition is about to start.</summary>
public sealed class ConversationSceneChangedEvent(object sender) : EventData(sender);

public sealed class ExitCharacterEvent(object sender, int characterId) : EventData(sender)
{
    public int CharacterId { get; } = characterId;
}

/// <summary>Raised synchronously, so that the stage is empty before the first frame of the move.</summary>
public sealed class MoveCameraStartedEvent(object sender) : EventData(sender);

public sealed class MoveCameraFinishedEvent(object sender) : EventData(sender);
