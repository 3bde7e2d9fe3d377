namespace Vestrel.Folivar.Character;

public static class CharacterLookViewExtensions
{
    /// <summary>Draws a copy of a stored look, with the colours filled in that follow from its own.</summary>
    public static Task Show(
        this ICharacterLookView view,
        CharacterLook look,
        CharacterColorMapping colorMapping,
        CharacterLookUpdateFlags flags = CharacterLookUpdateFlags.All)
    {
        var complete = CharacterLookManager.CloneAndApplyDefaultColors(look, colorMapping);
        view.SetItems(complete.Items);
        view.SetColors(complete.Colors);
        view.SetOpacities(complete.Opacities);
        return view.UpdateLook(flags);
    }
}
