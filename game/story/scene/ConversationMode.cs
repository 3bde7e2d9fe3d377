namespace Vestrel.Folivar.Story;

public enum ConversationMode
{
    Speech,
    Phone,
    Texting,
    Frame,
}

/// <summary>How close the speakers stand.</summary>
public enum ZoomLevel
{
    ZoomedOut,
    ZoomedIn,
}
