/*
 * Stores the answer to a privacy question as 1 or 0 in the preferences and tells listeners about
 * it. Initialize posts the step that makes the service ready and releases the callbacks queued by
 * OnReady. SetupUI asks only when a notice is due, while ShowPurposes asks regardless and stores
 * the answer without telling listeners.
 */
namespace Vestrel.Services;

/// <summary>Keeps the answer in the preferences.</summary>
public sealed class LocalConsentService : IConsentService
{
    private const string AnswerKey = "Consent.Agreed";

    private readonly List<ConsentEventListener> _listeners = [];
    private Action? _onReady;

    /// <summary>Plays a region in which the notice must be shown.</summary>
    public bool NeedsNotice { get; set; }

    public bool IsReady { get; private set; }

    public (string ApiKey, string NoticeId)? Account { get; private set; }

    public void OnReady(Action callback)
    {
        if (IsReady)
        {
            callback();
        }
        else
        {
            _onReady += callback;
        }
    }

    public void Initialize(string apiKey, string noticeId)
    {
        Account = (apiKey, noticeId);
        MainThread.Post(() =>
        {
            // The queue is emptied and IsReady set before the callbacks run, so one that calls
            // OnReady again is answered at once, and a second Initialize does not repeat them.
            var waiting = _onReady;
            (IsReady, _onReady) = (true, null);
            waiting?.Invoke();
        });
    }

    public void AddEventListener(ConsentEventListener listener) => _listeners.Add(listener);

    /// <summary>
    /// The key's presence counts, not its value: a refusal, stored as 0, also ends the asking until
    /// Reset.
    /// </summary>
    public bool ShouldUserStatusBeCollected() => NeedsNotice && !Preferences.Has(AnswerKey);

    public void SetupUI()
    {
        if (ShouldUserStatusBeCollected())
        {
            Ask("We value your privacy", OnNoticeAnswered);
        }
    }

    public void ShowPurposes() => Ask("Privacy preferences", onAnswer: null);

    public void Reset() => Preferences.Delete(AnswerKey);

    private static void Ask(string title, Action<bool>? onAnswer) => SystemDialog.Show(
        title,
        "May we and our partners use data from this device to measure the game and to choose the ads you see?",
        button =>
        {
            // Agree is button 0. Escape gives the last button, Decline, so it is stored as a
            // refusal.
            var agreed = button == 0;
            Preferences.SetInt(AnswerKey, agreed ? 1 : 0);
            onAnswer?.Invoke(agreed);
        },
        "Agree",
        "Decline");

    private void OnNoticeAnswered(bool agreed)
    {
        if (agreed)
        {
            _listeners.ForEach(listener => listener.RaiseAgreed());
        }

        _listeners.ForEach(listener => listener.RaiseHidden());
    }
}
