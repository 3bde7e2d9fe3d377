/*
 * Starts the advertising id request and, if the terms are still open, the consent service.
 * RunTaskAsync returns long before the player has answered, so the end of the task is told by
 * IsDone and not by that method. The consent callbacks either record the acceptance or set
 * _showPrivacy, and a poll every tenth of a second turns that flag into the game's own popup.
 */
using Vestrel.Folivar.Marketing;

namespace Vestrel.Folivar.Privacy;

/// <summary>Holds start-up until the terms are accepted, in the consent notice or in the game's own popup.</summary>
internal sealed class PrivacyTask(MarketingStateAccessor marketingStateAccessor) : AsyncLoadingTask(nameof(PrivacyTask), weight: 1)
{
    private const float PollSeconds = 0.1f;

    private static readonly GameLogger Logger = GameLogger.CreateLogger<PrivacyTask>(ColorPalette.Teal);

    private AdvertisingIdentifierController? _advertisingIdentifierController;
    private DidomiListener? _didomiListener;
    private EventScheduler? _eventScheduler;
    private bool _showPrivacy;

    /// <summary>
    /// Needs both answers: the id request must have come back, with or without an id, and the terms
    /// must be accepted.
    /// </summary>
    public override bool IsDone => _advertisingIdentifierController is { Initialized: true } && Marketing.TermsAccepted;

    private MarketingState Marketing => marketingStateAccessor.MarketingState;

    protected override async Task RunTaskAsync(ProgressChanged onProgressChanged)
    {
        _advertisingIdentifierController =
            await InstantiateKeptAsync<AdvertisingIdentifierController>(nameof(AdvertisingIdentifierController));
        // A returning player needs no consent service here, and the task then waits for the
        // advertising id alone.
        if (Marketing.TermsAccepted)
        {
            return;
        }

        var consent = await InstantiateInScene<DidomiController>();
        // The listener sits on the same object as the controller, as PrivacyTemplates builds it.
        _didomiListener = consent.SceneObject.Require<DidomiListener>();
        _eventScheduler = new EventScheduler().On("PrivacyPoll");
        Scenes.Add(_eventScheduler);
        _ = _eventScheduler.ScheduleRepeatableUntil(Update, PollSeconds);
        // The poll is already running at this point, so a flag set by the callback is picked up.
        consent.InitDidomi(() => AskForConsent(consent));
    }

    private static async Task<T> InstantiateInScene<T>() where T : class
    {
        var instance = await InstantiateKeptAsync(typeof(T).Name);
        // Unlike the advertising controller, these objects are to go with their scene.
        instance.KeepAcrossScenes = false;
        return instance.Require<T>();
    }

    private static async Task ShowPrivacyPolicyPopup()
    {
        try
        {
            // Creating the controller is enough, since it opens the popup itself when it starts.
            await InstantiateInScene<PrivacyPolicyController>();
        }
        catch (Exception error)
        {
            Logger.LogVerboseInfo("Didomi: Error while showing privacy policy popup: " + error.Message);
        }
    }

    private void AskForConsent(DidomiController consent)
    {
        // Subscribed before the notice is shown, so that a quick answer is heard.
        SubscribeToDidomiEvents();
        if (consent.ShouldUserStatusBeCollected())
        {
            consent.ShowUI();
        }
        else
        {
            // The service has nothing to ask, so the game must ask for the terms itself.
            _showPrivacy = true;
        }
    }

    private void SubscribeToDidomiEvents()
    {
        _didomiListener?.RegisterEventHandlers();
        _didomiListener?.DidomiEventListener.NoticeClickAgree += Agreed;
        _didomiListener?.DidomiEventListener.HideNotice += NoticeHidden;
    }

    private void UnsubscribeFromDidomiEvents()
    {
        _didomiListener?.DidomiEventListener.NoticeClickAgree -= Agreed;
        _didomiListener?.DidomiEventListener.HideNotice -= NoticeHidden;
    }

    private void Agreed()
    {
        Marketing.TermsAccepted = true;
        UnsubscribeFromDidomiEvents();
    }

    /// <summary>
    /// Hiding the notice without agreeing leads to the game's own popup. The flag is only ever
    /// raised here, so a request already made is kept.
    /// </summary>
    private void NoticeHidden() => _showPrivacy |= !Marketing.TermsAccepted;

    private void Update()
    {
        if (_showPrivacy)
        {
            ShowPrivacyPolicyPopup().Forget();
            _showPrivacy = false;
            // Ends the polling, so a flag raised later does not open a second popup.
            DestroyEventScheduler();
        }
    }

    private void DestroyEventScheduler()
    {
        _eventScheduler?.SceneObject.Destroy();
        _eventScheduler = null;
    }
}
