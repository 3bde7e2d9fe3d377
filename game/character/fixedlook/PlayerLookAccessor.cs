namespace Vestrel.Folivar.Character;

public sealed class PlayerLookAccessor(PlayerLookWithFields? playerLookWithFields = null)
{
    /// <summary>Without a look of its own, a new empty one each time.</summary>
    public PlayerLookWithFields PlayerLookWithFields => playerLookWithFields ?? new PlayerLookWithFields();
}
