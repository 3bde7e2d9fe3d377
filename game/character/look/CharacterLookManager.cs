namespace Vestrel.Folivar.Character;

/// <summary>A stored look holds only the colours that do not follow from others; these fill in and strip the rest.</summary>
public static class CharacterLookManager
{
    public static void SetDefaultColorsForLook(CharacterLook look, CharacterColorMapping colorMapping)
    {
        foreach (var (type, id) in DerivedColors(look, colorMapping))
        {
            if (look.GetColor(type) is null)
            {
                look.SetColor(type, id);
            }
        }
    }

    public static void RemoveDefaultColorsFromLook(CharacterLook look, CharacterColorMapping colorMapping)
    {
        foreach (var (type, id) in DerivedColors(look, colorMapping))
        {
            if (look.GetColor(type) == id)
            {
                look.RemoveColor(type);
            }
        }
    }

    public static CharacterLook CloneAndApplyDefaultColors(CharacterLook look, CharacterColorMapping colorMapping)
    {
        var clone = look.Clone();
        SetDefaultColorsForLook(clone, colorMapping);
        return clone;
    }

    /// <summary>Stores a look, and drops the portrait that was drawn from the one before.</summary>
    public static void SaveCharacterLookAndCleanup(int characterId, CharacterLookDomain domain, CharacterLook look, StoryState storyState)
    {
        storyState.SaveCharacterLook(characterId, domain, look);
        TextureSavingHandler.EraseTexture(TextureSavingHandler.AvatarFilename(storyState.StoryId, characterId));
    }

    // Lazy on purpose: a colour set or removed on the way counts for the source types that come after it.
    private static IEnumerable<KeyValuePair<string, int>> DerivedColors(CharacterLook look, CharacterColorMapping colorMapping) =>
        colorMapping.GetSourceColorTypes().SelectMany(source =>
            (look.GetColor(source) is { } id ? colorMapping.GetTargetColorTypes(source, id) : null)?.AsEnumerable() ?? []);
}
