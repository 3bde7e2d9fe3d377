/*
 * Turns look instructions into complete looks and stores them in the state of the open story. The
 * public methods each pick a base look, adjust a copy and pass it to Save, which cleans, stores
 * and, if asked, announces it; ChangeCharacterLookBack instead removes a look. A
 * PlayerLookSavedEvent also passes the player's traits on to related characters. Apart from that
 * handler, which returns early, the methods need an open story and throw without one.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Works out the looks that an episode asks for, and saves them in the story being read.</summary>
public sealed class CharacterLookController(
    ReadingState readingState,
    ProfilesDataAccessor profilesDataAccessor,
    CharacterLookConfigAccessor lookConfigAccessor,
    ProfileTypeMappingAccessor itemProfileTypeMappingAccessor,
    PlayerStateAccessor playerStateAccessor) : EventScheduler, ICharacterLookHandler
{
    private readonly CharacterLookItemRemover _characterLookItemRemover = new(lookConfigAccessor);

    private StoryState Story => readingState.RequireStoryState();

    private ProfilesContainer Profiles => profilesDataAccessor.ProfilesContainer;

    /// <summary>
    /// Falls back to an empty look when the closet parameters are missing.
    /// </summary>
    private CharacterLook DefaultLook => profilesDataAccessor.ParametersContainer.GetParameters<ClosetParameters>()?.DefaultLook ?? new();

    private ClosetProfilesProvider ClosetProfiles =>
        field ??= new ClosetProfilesProvider(Profiles, lookConfigAccessor.LookConfig, itemProfileTypeMappingAccessor.Mapping);

    /// <summary>
    /// Starts from the character's saved look, or else from the default look for the player and the
    /// NPC look of the same id for others.
    /// </summary>
    public void ChangeCharacterLook(ChangeLookInstruction instruction, bool notify)
    {
        var characterId = instruction.CharacterId;
        var baseLook = Story.GetCharacterLook(characterId)
            ?? (characterId == CharacterProfile.PlayerId ? DefaultLook : NpcLook(characterId));
        // The copy keeps shared looks, such as the default or game data's own, from being changed.
        // Without a base look nothing is saved.
        if (baseLook?.Clone() is not { } look)
        {
            return;
        }

        // Outfit and accessories are cleared first, so that pieces the instruction does not name
        // disappear; the other categories carry over from the base look.
        _characterLookItemRemover.RemoveCharacterLookCategoryFromLook(look, CharacterLookConstants.OutfitCategory);
        _characterLookItemRemover.RemoveCharacterLookCategoryFromLook(look, CharacterLookConstants.AccesoriesCategory);
        foreach (var (subcategory, profileId) in instruction.Items)
        {
            ClosetProfiles.GetItemProfile(subcategory, profileId).ApplyTo(look);
        }

        // Applied after the items, so that the instruction's own colors have the last word.
        look.ApplyColors(instruction.Colors);
        look.ApplyOpacities(instruction.Opacities);
        Save(characterId, instruction.Domain, look, notify);
    }

    public void SetCharacterLook(SetLookInstruction instruction, bool notify)
    {
        // A look id takes precedence over the listed items. If that id is unknown, the character
        // keeps the look it has.
        if ((instruction.LookId is { } lookId ? NpcLook(lookId)?.Clone() : LookListedIn(instruction)) is not { } look)
        {
            return;
        }

        if (Story.GetCharacterLook(instruction.CharacterId) is { } saved)
        {
            // Saved colors only fill gaps: a color that the new look sets itself stays, and one it
            // lacks is taken over.
            look.ApplyColors(saved.Colors.Where(color => look.GetColor(color.Key) is null).ToDictionary());
        }

        Save(instruction.CharacterId, instruction.Domain, look, notify);
    }

    public void SetCharacterLookFromPlayerState()
    {
        // An avatar without items counts as not made yet, and the default look is used.
        var look = playerStateAccessor.PlayerState.AvatarLook is { Items.Count: > 0 } avatar ? avatar : DefaultLook;
        Save(CharacterProfile.PlayerId, CharacterLookDomain.Story, look.Clone(), notify: true);
    }

    /// <summary>
    /// Removes only the look of the Moment domain, and the texture saved for this story and
    /// character with it. The event carries whatever look is left, which may be null.
    /// </summary>
    public void ChangeCharacterLookBack(int characterId, bool notify)
    {
        Story.RemoveCharacterLook(characterId, CharacterLookDomain.Moment);
        TextureSavingHandler.EraseTexture(TextureSavingHandler.AvatarFilename(Story.StoryId, characterId));
        if (notify)
        {
            CallEvent(new CharacterLookUpdatedEvent(this, characterId, Story.GetCharacterLook(characterId)));
        }
    }

    protected override void OnWake() => Subscribe<PlayerLookSavedEvent>(UpdateCharacterLooksFromGeneticData);

    private static CharacterLook LookListedIn(SetLookInstruction instruction)
    {
        var look = new CharacterLook();
        look.SetItems(instruction.Items);
        look.SetColors(instruction.Colors);
        look.SetOpacities(instruction.Opacities);
        return look;
    }

    private static Dictionary<string, T> Only<T>(IReadOnlyList<string> types, IReadOnlyDictionary<string, T> traits) =>
        traits.Where(trait => types.Contains(trait.Key)).ToDictionary();

    /// <summary>
    /// One override of any of the three kinds is enough.
    /// </summary>
    private static bool InheritsTraits(CharacterProfile profile) =>
        profile.ItemGeneticOverrides.Count + profile.ColorGeneticOverrides.Count + profile.OpacityGeneticOverrides.Count > 0;

    /// <summary>
    /// Gives the open story's characters the player's items, colors and opacities of the types that
    /// their profiles list. Nothing happens when no story is open or it has no playable look.
    /// </summary>
    private void UpdateCharacterLooksFromGeneticData(PlayerLookSavedEvent saved)
    {
        if (readingState.ReadingStoryState?.GetPlayableCharacterLook() is not { } playerLook)
        {
            return;
        }

        var cast = Profiles.GetAllProfiles<CharacterProfile>().Where(profile => profile.StoryId == Story.StoryId);
        foreach (var relative in cast.Where(InheritsTraits))
        {
            // Game data's own look is changed, so that portraits drawn from it show the likeness too.
            if (NpcLook(relative.ProfileId) is { } look)
            {
                look.ApplyItems(Only(relative.ItemGeneticOverrides, playerLook.Items));
                look.ApplyColors(Only(relative.ColorGeneticOverrides, playerLook.Colors));
                look.ApplyOpacities(Only(relative.OpacityGeneticOverrides, playerLook.Opacities));
                Save(relative.ProfileId, CharacterLookDomain.Story, look, notify: false);
            }
        }
    }

    /// <summary>
    /// Returns game data's own object, so a caller that must not alter it has to clone it first.
    /// </summary>
    private CharacterLook? NpcLook(int lookId)
    {
        var look = Profiles.GetProfile<NpcLookProfile>(lookId)?.Look;
        if (look is null)
        {
            Log.Error($"There is no NPC look {lookId}.");
        }

        return look;
    }

    /// <summary>
    /// Default colors are removed from the very object passed in, before it is stored, so the event
    /// carries the cleaned look too.
    /// </summary>
    private void Save(int characterId, CharacterLookDomain domain, CharacterLook look, bool notify)
    {
        CharacterLookManager.RemoveDefaultColorsFromLook(look, lookConfigAccessor.ColorMapping);
        CharacterLookManager.SaveCharacterLookAndCleanup(characterId, domain, look, Story);
        if (notify)
        {
            CallEvent(new CharacterLookUpdatedEvent(this, characterId, look));
        }
    }
}
