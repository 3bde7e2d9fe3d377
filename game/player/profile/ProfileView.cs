/*
 * Fills the profile screen from the player's state and answers its taps. OnStart hides the tooltip
 * and starts Open, which shows the counts, title, name, badge and level at once and then waits for
 * both pictures. After that it marks the screen as initialized, announces it and clears the notice
 * that leads the player here. The view may be destroyed while the pictures load, so code that runs
 * after a wait checks IsGone first.
 */
using Vestrel.Folivar.SceneLoading;
using Vestrel.Folivar.UserProgressLevels;

namespace Vestrel.Folivar.PlayerData;

/// <summary>The main menu's profile tab. It fills itself once, when it starts.</summary>
public sealed class ProfileView(
    VyrnBehaviourContainer gameSystemsContainer,
    VyrnBehaviourContainer uiContainer,
    StoryStatsSettings storyStatsSettings,
    NarrativeStateAccessor narrativeStateAccessor,
    PlayerStateAccessor playerStateAccessor,
    ProfilesDataAccessor profilesDataAccessor,
    ProfileClosetDataProvider closetDataProvider,
    ProfileView.Parts parts) : VyrnBehaviour
{
    /// <summary>
    /// Owned by this view, which disposes of it in OnDestroy.
    /// </summary>
    private Texture? _avatarTexture;
    /// <summary>
    /// The emoji whose tooltip was last shown, or null after that tooltip was hidden by a second
    /// tap.
    /// </summary>
    private int? _lastToolTipIndex;

    private UIStateController UIState => uiContainer.Require<UIStateController>();

    public void OpenProfileCloset()
    {
        // Set before the scene changes, so the badge on the closet button is gone when the profile
        // is next built.
        UIState.WasAvatarShowcaseShown = true;
        closetDataProvider.SetupClosetState();
        gameSystemsContainer.Require<SceneLoader>().OpenProfileClosetScene();
    }

    public void OpenUserProgressLevels() => uiContainer.Require<UIController>()
        .ShowMenu<UserProgressLevelView>(nameof(UserProgressLevelView), MenuDisplayOptions.CreateOverlay(typeof(UserProgressLevelView)));

    public void EmojiClicked(int index)
    {
        var tooltip = parts.EmojiTooltip;
        // A second tap on the same emoji closes its tooltip: tapping 2, 2, 2 shows, hides and
        // shows again. If the tooltip declines to hide, the index stays, and the next tap tries
        // once more. If it has gone by some other way, IsShown is false and the tap shows it
        // again.
        if (_lastToolTipIndex == index && tooltip.IsShown)
        {
            _lastToolTipIndex = tooltip.HideTooltip() ? null : index;
            return;
        }

        // The tooltip keeps its own height and moves sideways to the count that was tapped.
        var tip = tooltip.SceneObject.Position with { X = parts.EmojiCounts[index].SceneObject.Position.X };
        if (tooltip.ShowTooltip(storyStatsSettings.GetStatDescription(index), tip, parts.EmojiRow.WorldBounds))
        {
            _lastToolTipIndex = index;
        }
    }

    protected override void OnStart()
    {
        parts.EmojiTooltip.SceneObject.SetActive(false);
        Open().Forget();
    }

    protected override void OnDestroy() => _avatarTexture?.Dispose();

    private async Task Open()
    {
        ShowEmojisAndTitle(narrativeStateAccessor.NarrativeState);
        ShowName(playerStateAccessor.PlayerState);
        parts.ClosetNotificator.SetActive(!UIState.WasAvatarShowcaseShown);
        parts.LevelButton.UpdateUI(shouldAnimate: true);
        // The two loads run side by side, and the screen counts as initialized when the slower one
        // is through.
        await Task.WhenAll(LoadAvatar(), LoadBackground());
        if (IsGone)
        {
            return;
        }

        parts.Awaiter.IsInitialized = true;
        EventQueue.CallEvent(new ProfileViewOpenedEvent(this));
        UIState.ShouldShowProfileViewNotificator = false;
    }

    private void ShowEmojisAndTitle(NarrativeState narrative)
    {
        var total = 0;
        foreach (var (emojiId, label) in parts.EmojiCounts.Index())
        {
            var count = narrative.GetEmojiSelectionCount(emojiId);
            label.Text = $"{count}";
            total += count;
        }

        // Without UI parameters the threshold is null. A comparison with null is false, so the
        // title stays hidden.
        var hasTitle = total > profilesDataAccessor.ParametersContainer.GetParameters<UIParameters>()?.ProfileViewNotificatorEmojiThreshold;
        parts.TitleHolder.SetActive(hasTitle);
        if (hasTitle)
        {
            parts.TitleText.SetText(storyStatsSettings.GetPlayerTitle(narrative.EmojiSelectionCount));
        }
    }

    private void ShowName(PlayerState player)
    {
        // The name stays hidden until the player has chosen an avatar.
        parts.PlayerName.SceneObject.SetActive(player.AvatarSelected);
        parts.PlayerName.Text = player.PlayerName;
    }

    private async Task LoadAvatar()
    {
        // With no stored picture of the player, the silhouette from the template stays.
        if (await TextureSavingHandler.LoadTexture(PlayerConstants.PlayerLookTexture) is not { } texture)
        {
            return;
        }

        // OnDestroy has already run by now and found no texture to dispose of, so this late one
        // must be released here.
        if (IsGone)
        {
            texture.Dispose();
            return;
        }

        _avatarTexture = texture;
        parts.Avatar.Sprite = new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height));
    }

    // A background that the game data has lost leaves the template's own backdrop.
    private Task LoadBackground()
    {
        var id = closetDataProvider.GetBackgroundId();
        if (profilesDataAccessor.ProfilesContainer.GetProfile<ClosetBackgroundProfile>(id) is not { } background)
        {
            return Task.CompletedTask;
        }

        // Turns the callback into a task that Open can wait for. What the callback is given is
        // ignored, and TrySetResult does not mind being called twice.
        var loaded = new TaskCompletionSource();
        parts.Background.SetSpriteByAddress(background.Name, _ => loaded.TrySetResult());
        return loaded.Task;
    }

    /// <param name="EmojiCounts">One label for each emoji, in the order of their ids.</param>
    /// <param name="EmojiRow">The tooltip stays within its width.</param>
    public sealed record Parts(
        Image Avatar,
        AddressedImage Background,
        Label PlayerName,
        SceneObject TitleHolder,
        LocalizedText TitleText,
        SceneObject ClosetNotificator,
        IReadOnlyList<Label> EmojiCounts,
        SceneObject EmojiRow,
        TextTooltip EmojiTooltip,
        UserProgressLevelButton LevelButton,
        InitializationAwaiter Awaiter);
}
