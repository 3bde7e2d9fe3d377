namespace Vestrel.Characters;

/// <summary>Draws one character from a look's three maps. It keeps the maps themselves, and reads them at each update.</summary>
public interface ICharacterLookView
{
    void SetItems(IReadOnlyDictionary<string, int> items);

    void SetColors(IReadOnlyDictionary<string, int> colors);

    void SetOpacities(IReadOnlyDictionary<string, double> opacities);

    /// <summary>Ends when the new render is in place. Updates run one at a time, in call order.</summary>
    Task UpdateLook(CharacterLookUpdateFlags lookUpdateFlags);

    /// <summary>A copy of the last complete render, which the caller owns.</summary>
    Texture GetCharacterTexture();

    /// <summary>
    /// Lets go of the layers' drawings while the render stays as it is, for a figure that is out of sight; the next update fetches
    /// again whatever it renders. Nothing is let go while an update is running or waiting.
    /// </summary>
    void LetGoOfDrawings()
    {
    }
}
