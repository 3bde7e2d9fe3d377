namespace Vestrel.Folivar.UIComponents;

[Flags]
internal enum MultiTypeExpandableGridAnimationType
{
    None = 0,
    ViewportSize = 1,
    ScrollNormalizedPosition = 2,
    All = ViewportSize | ScrollNormalizedPosition,
}

/// <summary>A move of the whole grid. What its type does not name is left alone, so a player can scroll a list that is resized.</summary>
internal readonly record struct MultiTypeExpandableGridAnimationData(
    MultiTypeExpandableGridAnimationType AnimationType,
    float StartNormalizedPosition,
    float EndNormalizedPosition,
    float StartViewport,
    float EndViewport);
