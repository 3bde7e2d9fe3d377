/*
 * Looks up the outline and name colours of a character's speech bubble from its profile, in tables
 * supplied by whoever builds the provider.
 */
namespace Vestrel.Folivar.Story;

public sealed record BubbleColorScheme(Color OutlineColor, Color NameFillColor);

/// <summary>The colours of each character's speech bubble: those that its profile names, or else those of its gender.</summary>
public sealed class CharacterBubbleSettingsProvider(ProfilesDataAccessor profilesDataAccessor)
{
    public BubbleColor PlayerBubbleColor { get; init; } = BubbleColor.Pink;

    public required IReadOnlyDictionary<BubbleColor, BubbleColorScheme> BubbleColorSchemes { get; init; }

    public required IReadOnlyDictionary<CharacterGender, BubbleColorScheme> DefaultColorSchemes { get; init; }

    /// <summary>
    /// The first matching arm decides, with no second try: a named colour without a scheme gives
    /// null, not the gender's colours. Without a profile the player gets PlayerBubbleColor and
    /// others the female default.
    /// </summary>
    public BubbleColorScheme? GetColorScheme(int characterId) =>
        profilesDataAccessor.ProfilesContainer.GetProfile<CharacterProfile>(characterId) switch
        {
            { BubbleColor: { } color and not BubbleColor.Default } => BubbleColorSchemes.GetValueOrDefault(color),
            { } profile => DefaultColorSchemes.GetValueOrDefault(profile.CharacterGender),
            null when characterId == CharacterProfile.PlayerId => BubbleColorSchemes.GetValueOrDefault(PlayerBubbleColor),
            null => DefaultColorSchemes.GetValueOrDefault(CharacterGender.Female),
        };
}
