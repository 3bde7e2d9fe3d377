/*
 * Fills the statistics page from a story's state when Init is called. Init starts loading the
 * portrait without waiting for it, adds the relationship meters and then the personality meters,
 * and reads from their titles whether the empty note is needed. The view event is sent at once if
 * the page is open, or else when it opens.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The player's character in a story, and every meter that the story has moved.</summary>
public sealed class StoryStatisticsView(
    ProfilesDataAccessor profilesDataAccessor,
    VyrnBehaviourContainer uiContainer,
    Label playerName,
    RawImage playerAvatar,
    SceneObject relationshipMetersTitle,
    SceneObject personalityMetersTitle,
    SceneObject metersContainer,
    StoryMeterTemplates templates) : MenuView
{
    /// <summary>
    /// The templates divide their zoom by this, so changing it alters the room each meter takes but
    /// not the size of its plate.
    /// </summary>
    public const float MeterScale = 0.7f;

    private const string AnalyticsViewType = "CurrentlyActiveLoveMeters";

    /// <summary>
    /// The view owns this sprite's texture and disposes of it when destroyed.
    /// </summary>
    private Sprite? _avatar;

    /// <summary>Stands in for the meters while the story has moved none.</summary>
    public SceneObject? EmptyNote { get; init; }

    public void Init(StoryState storyState)
    {
        playerName.Text = storyState.Name;
        LoadAvatar(storyState.StoryId).Forget();
        AddMeters(storyState, MeterType.Relationship, relationshipMetersTitle);
        AddMeters(storyState, MeterType.Personality, personalityMetersTitle);
        // Has to follow both AddMeters calls, since they switch the titles on or off.
        EmptyNote?.SetActive(!relationshipMetersTitle.IsActive && !personalityMetersTitle.IsActive);
        if (IsOpened)
        {
            Report();
        }
        else
        {
            OnMenuOpened += Report;
        }

        void Report() => CallEvent(new GameViewShownEvent(
            this, AnalyticsViewType, additionalEventData: AnalyticsAdditionalDataProvider.StoryStatisticsViewShownData(storyState.StoryId)));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _avatar?.Texture.Dispose();
    }

    private async Task LoadAvatar(int storyId)
    {
        // Hidden until its texture is there, so that no blank image shows meanwhile.
        playerAvatar.SceneObject.SetActive(false);
        _avatar = await uiContainer.Require<CharacterTextureRenderController>()
            .GetCharacterAvatarSpriteForStory(PlayerConstants.PlayableCharacterId, storyId, useDefaultNpcLook: false);
        // If the page went away during the load, OnDestroy found no sprite yet, so the texture is
        // released here.
        if (IsGone)
        {
            _avatar.Texture.Dispose();
            return;
        }

        playerAvatar.Texture = _avatar.Texture;
        playerAvatar.SceneObject.SetActive(true);
    }

    private void AddMeters(StoryState state, MeterType type, SceneObject title)
    {
        var profiles = profilesDataAccessor.ProfilesContainer;
        title.SetActive(state.HasAtLeastOneMeter(type));
        // Moves the title behind its siblings in the list's order, and the meters created next
        // follow it. The list thus reads title, meters, title, meters.
        title.BringToFront();
        foreach (var meterId in state.GetMeters(type).Keys)
        {
            var provider = StoryMeterTemplates.DataProvider(type, profiles.GetProfile<StoryProfile>(state.StoryId)!, state, profiles, uiContainer);
            // Not awaited, so the portraits load side by side and a slow one does not hold up the
            // other meters.
            templates.For(type).Instantiate(metersContainer).Scaled(MeterScale).Show(state, type, meterId, provider, animate: false).Forget();
        }
    }
}
