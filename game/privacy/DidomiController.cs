/*
 * Passes the game's requests on to the consent service and holds the keys that it starts with. The
 * listener beside it carries the service's events.
 */
using Vestrel.Services;

namespace Vestrel.Folivar.Privacy;

/// <summary>The game's side of the consent service.</summary>
public sealed class DidomiController(IConsentService consent, string apiKey, string noticeId) : Component
{
    public void InitDidomi(Action? onReady)
    {
        // Registered before the start, so an answer that comes at once is not missed.
        consent.OnReady(() => onReady?.Invoke());
        consent.Initialize(apiKey, noticeId);
    }

    public void ShowUI() => consent.SetupUI();

    public bool ShouldUserStatusBeCollected() => consent.ShouldUserStatusBeCollected();

    public void ResetConsent() => consent.Reset();

    public void InitAndShowUI()
    {
        if (consent.IsReady)
        {
            consent.ShowPurposes();
        }
        else
        {
            // The purposes can be shown only when the service is ready, so here they wait for it.
            InitDidomi(consent.ShowPurposes);
        }
    }
}

public sealed class DidomiListener(IConsentService consent) : EventScheduler
{
    public ConsentEventListener DidomiEventListener { get; } = new();

    public void RegisterEventHandlers() => consent.AddEventListener(DidomiEventListener);
}
