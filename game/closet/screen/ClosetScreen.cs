namespace Vestrel.Folivar.Closet;

/// <summary>The figure and its panel, as the closet that owns them sees them.</summary>
public sealed record ClosetScreen(
    SceneObject Root,
    ClosetController Controller,
    ProfileClosetCharacterProvider CharacterProvider,
    PlateButton SaveButton,
    SceneObject RandomizeButton,
    ClosetLookCompletionAnimator Completion);
