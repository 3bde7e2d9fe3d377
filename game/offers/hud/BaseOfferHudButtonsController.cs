/*
 * Shows, adds and removes offer buttons as offers start, get their times or end. Init stores the
 * filter and the factory, lets the subclass create the first buttons and then subscribes to the
 * events. The event handlers compare the offer with the dictionary of displayed buttons and leave
 * the choice of what to add or remove to the subclass. Subclasses act through AddButton and
 * RemoveButton, which keep that dictionary right. Init must come before any of this, since the
 * handler, filter and factory are null until then.
 */
namespace Vestrel.Folivar.Offers;

/// <summary>Keeps the buttons under a holder in step with the offers of one placement.</summary>
public abstract class BaseOfferHudButtonsController : EventScheduler
{
    private const float FadeDuration = 0.2f;

    private readonly Dictionary<int, OfferHudButton> _buttons = [];
    private SceneObject? _holder;
    private Vector2 _pivot;
    private IOfferHandler _offerHandler = null!;
    private Predicate<OfferData> _filter = null!;
    private Func<int, SceneObject, OfferHudButton?> _createButton = null!;

    /// <summary>Those that are fading out are not among them.</summary>
    protected IReadOnlyCollection<OfferHudButton> DisplayedButtons => _buttons.Values;

    /// <summary>
    /// Asks the handler again at each reading, so two readings may differ if an offer starts or
    /// ends between them.
    /// </summary>
    protected IReadOnlyList<OfferData> ActiveOffers => _offerHandler.GetActiveOffers(_filter);

    public void Init(
        OfferPlacement offerPlacement,
        SceneObject offerButtonsHolder,
        Vector2 hudButtonPivot,
        IOfferHandler offerHandler,
        IOfferFilterProvider offerFilterProvider,
        Func<int, SceneObject, OfferHudButton?> createOfferHudButtonAction)
    {
        (_holder, _pivot, _offerHandler) = (offerButtonsHolder, hudButtonPivot, offerHandler);
        (_filter, _createButton) = (offerFilterProvider.GetOfferFilter(offerPlacement), createOfferHudButtonAction);
        InitializeOfferButtons();
        Subscribe<OfferStartedEvent>(Follow);
        Subscribe<OfferTimestampsSetEvent>(Follow);
        Subscribe<OfferEndedEvent>(OnOfferEnded);
    }

    protected abstract void InitializeOfferButtons();

    protected abstract void HandleOfferStartedForPlacement(int offerId);

    protected abstract void HandleDisplayedOfferEnded(OfferHudButton offerHudButton);

    protected override void OnEnable()
    {
        base.OnEnable();
        // The holder is null until Init, which creates the first buttons itself. On a later
        // enabling the buttons are rebuilt from nothing, whatever has changed in the meantime.
        if (_holder is not null)
        {
            _buttons.Clear();
            _holder.Clear();
            InitializeOfferButtons();
        }
    }

    protected void AddButton(int offerId)
    {
        // The factory may decline to make a button, and then nothing is recorded for the offer.
        if (_createButton(offerId, _holder!) is not { } button)
        {
            return;
        }

        _buttons[offerId] = button;
        button.SetPivot(_pivot);
        // Hidden until its picture has loaded, so that an empty button is not seen.
        button.SetOpacity(0);
        button.LoadHudButtonImage(loaded =>
        {
            // The button may have been removed while its picture was loading. Fading it in then
            // would work against the fade-out that RemoveButton began.
            if (loaded && _buttons.ContainsValue(button))
            {
                button.FadeIn(FadeDuration);
            }
        });
    }

    // Forgotten at once: the offer's next run may start, and want a button of its own, before this one has faded.
    protected void RemoveButton(OfferHudButton button, Action? onComplete = null)
    {
        _buttons.Remove(button.OfferProfileId);
        button.FadeOut(FadeDuration, () =>
        {
            button.SceneObject.Destroy();
            onComplete?.Invoke();
        });
    }

    private void Follow(OfferEvent change)
    {
        // Both events come here, since either may change whether the offer passes the filter. If
        // the button already matches the answer, nothing is done, so a start followed by its
        // timestamps does not add a second button.
        var (isActive, button) = (_offerHandler.ShouldOfferBeShown(change.OfferId, _filter), _buttons.GetValueOrDefault(change.OfferId));
        if (isActive && button is null)
        {
            HandleOfferStartedForPlacement(change.OfferId);
        }
        else if (!isActive && button is not null)
        {
            HandleDisplayedOfferEnded(button);
        }
    }

    private void OnOfferEnded(OfferEndedEvent ended)
    {
        // No question to the handler is needed here: an ended offer loses its button, and one
        // without a button is ignored.
        if (_buttons.TryGetValue(ended.OfferId, out var button))
        {
            HandleDisplayedOfferEnded(button);
        }
    }
}
