namespace Vestrel.Folivar.Character;

/// <summary>Draws an accessor's look on a view, whenever a control or an animation asks it to.</summary>
public sealed class AccessedLookController(ICharacterLookView characterLookView, PlayerLookAccessor playerLookAccessor) : VyrnBehaviour
{
    public Task UpdateLook()
    {
        var look = playerLookAccessor.PlayerLookWithFields;
        characterLookView.SetItems(look.ToDictionary());
        characterLookView.SetColors(look.Colors.ToDictionary());

        // This form has no opacities, but a full update reads them.
        characterLookView.SetOpacities(new Dictionary<string, double>());
        return characterLookView.UpdateLook(CharacterLookUpdateFlags.All);
    }
}
