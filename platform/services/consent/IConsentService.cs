namespace Vestrel.Services;

/// <summary>Asks the player what may be done with their data, where the law demands it, and keeps the answer.</summary>
public interface IConsentService
{
    bool IsReady { get; }

    /// <summary>Calls back once: when the service has started, or at once if it has.</summary>
    void OnReady(Action callback);

    void Initialize(string apiKey, string noticeId);

    void AddEventListener(ConsentEventListener listener);

    bool ShouldUserStatusBeCollected();

    /// <summary>Shows the notice, if one is due.</summary>
    void SetupUI();

    void ShowPurposes();

    /// <summary>Forgets the answer, so that the notice is due again.</summary>
    void Reset();
}

public sealed class ConsentEventListener
{
    public event Action? NoticeClickAgree;

    /// <summary>Follows every answer, an agreement too.</summary>
    public event Action? HideNotice;

    internal void RaiseAgreed() => NoticeClickAgree?.Invoke();

    internal void RaiseHidden() => HideNotice?.Invoke();
}
