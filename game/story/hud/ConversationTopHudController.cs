namespace Vestrel.Folivar.Story;

/// <summary>
/// Fades the reading HUD out when the player has not tapped for a while, and keeps it for the views after an episode, and for as long
/// as the keys' focus or the pointer is on it or its settings are open. A mouse that moves, or a key that moves the focus, brings it
/// back as a tap on the page does, without reading on: at a choice, say, a desktop player reaches for its buttons that way.
/// A closet is a screen of its own, and it keeps the HUD in full view from its first frame until its look is saved.
/// </summary>
/// <param name="settings">The last of the HUD's row: when it goes, the currencies move up to the edge.</param>
public sealed class ConversationTopHudController(
    GraphicGroup topHud, VyrnButton acceptingTouchArea, QuickSettingsView settings, SceneObject homeButtonHolder, GraphicGroup xButtonCanvasGroup)
    : EventScheduler
{
    /// <summary>Where the row ends, from the screen's right edge.</summary>
    public const float ResourcesLeftPositionX = -53;

    private const float FadeDuration = 0.2f;
    private const float FirstInactivityNeededToHide = 8;
    private const float InactivityNeededToHide = 5;

    private static readonly Key[] MovesFocus = [Key.Up, Key.Down, Key.Left, Key.Right, Key.Tab];

    private bool _hasFadedOnce;
    private bool _isClosetOpen;
    private bool _isEndShown;
    private Routine? _hideHudRoutine;

    public void XButtonClicked() => CallEvent(new XButtonClickedEventData(this));

    public void OnAcceptingTouchAreaClicked()
    {
        if (acceptingTouchArea.Interactable)
        {
            FadeIn(StartHideRoutine);
            StartHideRoutine();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Input.FocusKeyComing += ShowForKeys;
    }

    protected override void OnDisable()
    {
        Input.FocusKeyComing -= ShowForKeys;
        base.OnDisable();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if ((Input.Device == PointerDevice.Mouse && Input.PointerDelta != Vector2.Zero) || MovesFocus.Any(Input.WasPressed))
        {
            OnAcceptingTouchAreaClicked();
        }
    }

    protected override void OnStart()
    {
        acceptingTouchArea.Clicked.Add(OnAcceptingTouchAreaClicked);
        StartHideRoutine();
        Subscribe<ChatTappedEvent>(_ => OnAcceptingTouchAreaClicked());
        Subscribe<NextToReadShown>(OnNextToReadShown);
        Subscribe<RestartEpisodeShown>(_ => ShowAndStopHiding());

        Subscribe<EpisodeEndShown>(_ => ShowForEnd());
        Subscribe<ShowBackButtonEventData>(_ => SetBackButtonShown(true));
        Subscribe<HideBackButtonEventData>(_ => SetBackButtonShown(false));
        Subscribe<ClosetStarted>(_ => ShowForCloset());
        Subscribe<PremadeClosetStartedEvent>(_ => ShowForCloset());
        Subscribe<PlayerLookSavedEvent>(_ => OnClosetClosed());
    }

    // The screen is still covered by the transition when the closet starts, so there is nothing to fade.
    private void ShowForCloset()
    {
        _isClosetOpen = true;
        StopAndResetRoutine(ref _hideHudRoutine);
        Tweens.Kill(topHud);
        (topHud.Alpha, topHud.Interactable, topHud.BlocksInput) = (1, true, true);
    }

    // Home is the end screen's way out beside Collect, so it stays in view for as long as the screen does. The page keeps taking
    // the reading keys, which read on into nothing there rather than pressing a button of the bar.
    private void ShowForEnd()
    {
        _isEndShown = true;
        StopAndResetRoutine(ref _hideHudRoutine);
        FadeIn(null);
    }

    private void OnClosetClosed()
    {
        _isClosetOpen = false;
        StartHideRoutine();
    }

    private void OnNextToReadShown(NextToReadShown shown)
    {
        ShowAndStopHiding();
        settings.SceneObject.SetActive(false);
    }

    private void SetBackButtonShown(bool shown)
    {
        homeButtonHolder.SetActive(!shown);
        xButtonCanvasGroup.SceneObject.SetActive(shown);
        xButtonCanvasGroup.IgnoresParents = shown;
    }

    private void StartHideRoutine()
    {
        StopAndResetRoutine(ref _hideHudRoutine);
        if (!_isClosetOpen && !_isEndShown)
        {
            _hideHudRoutine = ScheduleIn(FadeOut, _hasFadedOnce ? InactivityNeededToHide : FirstInactivityNeededToHide);
        }
    }

    private void ShowAndStopHiding()
    {
        FadeIn(null);
        acceptingTouchArea.Interactable = false;
        StopAndResetRoutine(ref _hideHudRoutine);
    }

    // A key that moves the focus finds the bar in full view at once, so that the very key goes into it.
    private void ShowForKeys()
    {
        if (acceptingTouchArea.Interactable && topHud.Alpha < 1)
        {
            Tweens.Kill(topHud);
            (topHud.Alpha, topHud.Interactable, topHud.BlocksInput) = (1, true, true);
            StartHideRoutine();
        }
    }

    private void FadeIn(Action? onShown)
    {
        Tweens.Kill(topHud);
        (topHud.Interactable, topHud.BlocksInput) = (true, true);
        if (topHud.Alpha < 1)
        {
            topHud.TweenAlpha(1, FadeDuration).OnComplete(onShown);
        }
    }

    private void FadeOut()
    {
        if (settings.IsOpen || EventSystem.IsAimedAt(topHud.SceneObject))
        {
            StartHideRoutine();
            return;
        }

        _hasFadedOnce = true;
        Tweens.Kill(topHud);
        topHud.TweenAlpha(0, FadeDuration).OnComplete(() => (topHud.Interactable, topHud.BlocksInput) = (false, false));
    }
}
