namespace Vestrel.Folivar.Story;

/// <param name="BackgroundSprite">Drawn in greys: it carries the mood's colour.</param>
/// <param name="MaskSprite">Covers everything but the frame's opening.</param>
public sealed record FrameShapeVisual(Sprite? BackgroundSprite, Sprite? OutlineSprite, Sprite? MaskSprite);

/// <summary>The shape of each character's frame, and the colour of each mood.</summary>
public sealed class CharacterFrameSettings(ProfilesDataAccessor profilesDataAccessor)
{
    public FrameShape DefaultFrameShape { get; init; } = FrameShape.Square;

    public FrameMood DefaultFrameMood { get; init; } = FrameMood.Neutral;

    public static Color GetFrameColor(FrameMood mood) => mood switch
    {
        FrameMood.Happy => Color.Hex(0xFFCB55),
        FrameMood.Angry => Color.Hex(0xF0506A),
        FrameMood.Sad => Color.Hex(0x5F83D6),
        _ => Color.Hex(0x7FD0C4),
    };

    public void GetStartingFrameShapeAndColor(int characterId, out FrameShapeVisual visual, out Color color)
    {
        var profile = profilesDataAccessor.ProfilesContainer.GetProfile<CharacterProfile>(characterId);
        var art = (profile?.FrameShape ?? DefaultFrameShape) == FrameShape.Oval ? "frame_oval" : "frame_square";
        visual = new FrameShapeVisual(Art.Sprite($"{art}_background"), Art.Sprite($"{art}_outline"), Art.Sprite($"{art}_mask"));
        color = GetFrameColor(profile?.FrameMood ?? DefaultFrameMood);
    }
}
