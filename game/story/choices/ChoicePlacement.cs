namespace Vestrel.Folivar.Story;

/// <summary>Where the options, the timer and the offer badge go beside the bubble. Offsets are in the units of the interface.</summary>
public readonly record struct ChoicePlacement(
    Vector3 BubbleBottomOuterCorner,
    Vector2 TimerWorldPosition,
    Vector2 TimerPivot,
    float TimerOffsetWorldX,
    Vector2 OfferHudButtonPivot,
    float OfferHudButtonOffsetWorldY);
