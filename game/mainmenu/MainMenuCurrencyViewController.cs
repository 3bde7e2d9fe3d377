/*
 * Fades the whole currency bar in or out, or brings in chosen counters, in answer to three events.
 * The bar and each counter have their own alpha, and a counter is seen only when both are up.
 * HideAll therefore sets the counters to 0 after its fade, which lets ShowSome raise the bar at
 * once and reveal just those requested.
 */
namespace Vestrel.Folivar.MainMenu;

/// <summary>Shows and hides the main menu's currency bar, or single counters of it.</summary>
public sealed class MainMenuCurrencyViewController(CurrencyView currencyView, GraphicGroup bar) : EventScheduler
{
    private const float FadeDuration = 0.2f;
    private const float SlideDuration = 0.3f;

    protected override void OnStart()
    {
        Subscribe<ShowAllCurrenciesEvent>(_ => ShowAll());
        Subscribe<HideAllCurrenciesEvent>(_ => HideAll());
        Subscribe<ShowCurrencyEvent>(ShowSome);
    }

    private void ShowAll()
    {
        // Also drops the completion of a running HideAll, which would set the counters back to 0.
        Tweens.Kill(bar);
        SetEveryCounter(alpha: 1);
        bar.TweenAlpha(1, FadeDuration).OnComplete(() => SetTappable(true));
    }

    private void HideAll()
    {
        Tweens.Kill(bar);
        // Off before the fade begins, whereas ShowAll turns it on only when its fade is complete.
        SetTappable(false);
        bar.TweenAlpha(0, FadeDuration).OnComplete(() => SetEveryCounter(alpha: 0));
    }

    private void ShowSome(ShowCurrencyEvent request)
    {
        Tweens.Kill(bar);
        bar.Alpha = 1;
        SetTappable(true);
        foreach (var counter in request.CurrencyTypes.Select(Counter))
        {
            var pill = counter.SceneObject.Children[0];
            // Completed, not merely stopped, so that an interrupted slide leaves the pill at its
            // resting place.
            Tweens.Kill(pill, complete: true);
            Tweens.Kill(counter);
            switch (request.AnimationType)
            {
                case CurrencyAnimationType.SlideInFromTop:
                    counter.Alpha = 1;
                    pill.LocalPosition = new Vector3(0, UIUtilities.GetOffScreenY(pill), 0);
                    pill.TweenLocalY(0, SlideDuration);
                    break;
                case CurrencyAnimationType.Fade:
                    counter.TweenAlpha(1, FadeDuration);
                    break;
            }
        }
    }

    private GraphicGroup Counter(CurrencyType currency) => currencyView.GetSingleCurrencyView(currency).CanvasGroup;

    private void SetTappable(bool isTappable) => bar.Interactable = bar.BlocksInput = isTappable;

    private void SetEveryCounter(float alpha)
    {
        foreach (var counter in Enum.GetValues<CurrencyType>().Select(Counter))
        {
            Tweens.Kill(counter);
            counter.Alpha = alpha;
        }
    }
}
