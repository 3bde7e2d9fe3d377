/*
 * Joins the rules of the offers, kept in OfferHandler, to the views that show them. OnWake builds
 * the handler and subscribes to events: a loaded game initialises it, scenes and menu tabs may
 * trigger a popup, and a purchase marks its offer as bought. The methods that make views collect
 * an offer's profile, look, state and packages through GetOfferProfilesAndState, and leave the
 * offer out if a part is missing. OfferHandler is null until OnWake has run, so methods that reach
 * it must not be called earlier.
 */
using Vestrel.Folivar.InApp;
using Vestrel.Folivar.MainMenu;
using Vestrel.Folivar.SceneLoading;

namespace Vestrel.Folivar.Offers;

/// <summary>The service of the offers: it runs their rules, and makes their popups, banners and buttons.</summary>
public sealed class OfferController(
    VyrnBehaviourContainer container,
    VyrnBehaviourContainer uiContainer,
    MainOffersStateAccessor offersStateAccessor,
    ProfilesDataAccessor profilesDataAccessor,
    EventScheduler eventScheduler,
    ISubscribableDataProvider requirementDataProvider,
    Template<OfferHudButton> hudButtonTemplate,
    Template<InAppOffersSectionView> offersSectionTemplate) : RegistrableVyrnBehaviour(container)
{
    private readonly OfferStateHandler _stateHandler = new(offersStateAccessor.MainOffersState);
    private readonly OfferFilterProvider _filterProvider = new(profilesDataAccessor, offersStateAccessor);

    // A popup counts as shown only once it has been made, and a second trigger may come while it waits for its turn.
    private readonly HashSet<(UIController Scene, int OfferId)> _queuedPopups = [];
    private bool _popupsShown;

    /// <summary>The popup of this offer has closed.</summary>
    public event Action<int>? OnOfferClosed;

    public OfferHandler OfferHandler { get; private set; } = null!;

    private ProfilesContainer Profiles => profilesDataAccessor.ProfilesContainer;

    public OfferState? GetOfferState(int offerId) => _stateHandler.GetOfferState(offerId);

    public bool ForceShowOfferPopup(int offerId) => ShowOfferPopup(offerId, forceShow: true);

    /// <param name="forceShow">At once, however often it has been seen; otherwise once a run, when its turn comes.</param>
    public bool ShowOfferPopup(int offerId, bool forceShow)
    {
        var ui = uiContainer.Require<UIController>();
        // IsPopupDue is tested before Add, so only a due popup enters the set, and Add returns
        // false when this offer already waits in this scene. A forced popup skips both tests but
        // still needs all its parts.
        if (GetOfferProfilesAndState(offerId) is not { } offer || !(forceShow || (IsPopupDue(offer) && _queuedPopups.Add((ui, offerId)))))
        {
            return false;
        }

        var options = forceShow
            ? MenuDisplayOptions.CreateOverlay(allowDuplicates: true)
            : MenuDisplayOptions.CreateQueued(allowDuplicates: true);
        // The callback runs when the view is made, which for a queued popup can be long after this
        // method has returned true.
        ui.ShowMenu<BaseOfferPopupView>(PopupAddressOf(offer.Profile.OfferType), options).OnCreated += view =>
        {
            _queuedPopups.Remove((ui, offerId));
            OfferHandler.OnOfferShown(offerId);
            view.Init(offer);
            view.Finished += () => OnOfferClosed?.Invoke(offerId);
            // The offer may have ended while its popup waited for its turn. The view is then
            // dismissed, but not before it has opened.
            if (!OfferHandler.ShouldOfferBeShown(offerId))
            {
                view.ScheduleWhen(view.Dismiss, () => view.IsOpened);
            }
        };
        return true;
    }

    public bool CheckAndShowActiveQuickPurchaseOffer(UIController uiController)
    {
        // Only the first active offer is considered: if one of its parts is missing, no other is
        // tried.
        if (ActiveOffers(OfferPlacement.QuickPurchase) is not [var first, ..] || GetOfferProfilesAndState(first.Id) is not { } offer)
        {
            return false;
        }

        var view = offer.Profile.OfferType == OfferType.Conversion ? typeof(OfferQpView) : typeof(SeasonalOfferQpView);
        uiController.ShowMenu<BaseOfferQpView>(view.Name, MenuDisplayOptions.CreateOverlay(typeof(OfferQpView))).OnCreated +=
            created => created.Init(offer, () => OfferHandler.OnOfferShown(offer.Id), () => OfferHandler.OnOfferBought(offer.Id));
        return true;
    }

    public InAppOffersSectionView CreateInAppOffersSection(SceneObject inAppSectionsContainer, AddressedImage patternImage)
    {
        var section = offersSectionTemplate.Instantiate(inAppSectionsContainer);
        // OfType drops the nulls that stand for offers with missing parts, so the rest of the
        // section is still built.
        var offers = ActiveOffers(OfferPlacement.Shop).Select(offer => GetOfferProfilesAndState(offer.Id)).OfType<Offer>().ToList();
        section.Init();
        foreach (var offer in offers)
        {
            // Prefers the first package that has a discount to show. Index 0 exists, because no
            // Offer is made here without packages.
            var package = offer.Packages.FirstOrDefault(candidate => candidate.ShouldShowDiscountText) ?? offer.Packages[0];
            section.AddOfferBannerView(
                offer, package, () => OfferHandler.OnOfferShown(offer.Id), () => OfferHandler.OnOfferBought(offer.Id));
        }

        // The shop has one pattern image, so the first offer that names a pattern decides it; if
        // none does, the image is left as it was.
        if (offers.Find(offer => offer.Look.IAPPatternImage.Length > 0) is { } themed)
        {
            patternImage.SceneObject.SetActive(true);
            patternImage.SetSpriteByAddress(themed.Look.IAPPatternImage);
        }

        var shop = profilesDataAccessor.ShopParameters();
        section.AddBasicBannerView(Profiles.GetProfile<GemsPackageProfile>(shop.HighlightedGemsPackageId));
        section.AddBasicBannerView(Profiles.GetProfile<KeysPackageProfile>(shop.HighlightedKeysPackageId));
        section.SetAppearance();
        return section;
    }

    public void AddMultipleOfferHudButtons(
        SceneObject parentObject, SceneObject buttonHolder, Vector2 hudButtonPivot, OfferPlacement placement) =>
        parentObject.Add(new MultipleOfferHudButtonsController())
            .Init(placement, buttonHolder, hudButtonPivot, OfferHandler, _filterProvider, CreateOfferHudButton);

    public SingleOfferHudButtonController AddSingleOfferHudButton(
        SceneObject parentObject, SceneObject buttonHolder, Vector2 hudButtonPivot, OfferPlacement placement)
    {
        var controller = parentObject.Add(new SingleOfferHudButtonController());
        controller.Init(placement, buttonHolder, hudButtonPivot, OfferHandler, _filterProvider, CreateOfferHudButton);
        return controller;
    }

    /// <summary>
    /// Also handed as a factory to both kinds of HUD button controller, which must expect null for
    /// an offer with missing parts.
    /// </summary>
    public OfferHudButton? CreateOfferHudButton(int offerId, SceneObject holder)
    {
        if (GetOfferProfilesAndState(offerId) is not { } offer)
        {
            return null;
        }

        var button = hudButtonTemplate.Instantiate(holder);
        button.Init(offer);
        return button;
    }

    protected override void OnWake()
    {
        var priorities = new OfferPriorityHandler(
            Profiles, profilesDataAccessor.ParametersContainer.GetParameters<OffersParameters>() ?? new());
        var offers = new OfferDataProvider(profilesDataAccessor).GetOffers();
        OfferHandler = new OfferHandler(requirementDataProvider, offers, eventScheduler, _stateHandler, priorities);

        eventScheduler.Subscribe<GameLoadedEvent>(_ => OfferHandler.Initialize());
        eventScheduler.Subscribe<SceneLoadedEvent>(OnSceneLoaded);
        eventScheduler.Subscribe<MainMenuTabEnteredEvent>(TryShowPopupByActivationEvent);
        eventScheduler.Subscribe<PurchaseCompleted>(OnPurchaseCompleted);
        // Comes last, so that OfferHandler is in place before the base class does its own waking.
        base.OnWake();
    }

    private static bool IsPopupDue(Offer offer) => !offer.State.PopupShown && offer.Profile.Placements.Contains(OfferPlacement.Popup);

    private static string PopupAddressOf(OfferType type) => type switch
    {
        OfferType.Conversion => nameof(OfferPopupView),
        OfferType.Seasonal => nameof(SeasonalOfferPopupView),
        _ => nameof(CardCollectionOfferPopupView),
    };

    private IReadOnlyList<OfferData> ActiveOffers(OfferPlacement placement) =>
        OfferHandler.GetActiveOffers(_filterProvider.GetOfferFilter(placement));

    private void OnSceneLoaded(SceneLoadedEvent loaded)
    {
        // If a scene goes before its popup is made, OnCreated may never remove the entry, so it is
        // dropped here.
        _queuedPopups.RemoveWhere(popup => popup.Scene.IsGone);
        // Only the first main menu of a run acts as a trigger; later loads of it do not.
        if (!_popupsShown && loaded.SceneName == SceneLoader.MainMenuScene)
        {
            _popupsShown = true;
            // ShowOfferPopup requires a UIController, so the trigger waits until there is one and
            // it is initialised.
            eventScheduler.ScheduleWhen(
                () => TryShowPopupByActivationEvent(loaded), () => uiContainer.Get<UIController>() is { InitializationDone: true });
        }
    }

    private void TryShowPopupByActivationEvent(EventData happening)
    {
        // For an offer without a profile the comparison is null == true, which is false, so it is
        // left out.
        var triggered = OfferHandler.GetActiveOffers(
            offer => Profiles.GetProfile<OfferProfile>(offer.Id)?.PopupTriggers.Exists(trigger => trigger.Matches(happening)) == true);
        if (triggered is [var first, ..])
        {
            ShowOfferPopup(first.Id, forceShow: false);
        }
    }

    private void OnPurchaseCompleted(PurchaseCompleted purchase)
    {
        // A purchase names a package, not an offer, so the active offers are searched for one that
        // holds the package.
        if (OfferHandler.GetActiveOffers(offer => PackageIdsOf(offer.Id).Exists(purchase.PaidFor)) is [var bought, ..])
        {
            OfferHandler.OnOfferBought(bought.Id);
        }
    }

    /// <summary>
    /// Read from the state, not the profile. An offer without a state or a segment gets an empty
    /// list, and so matches no purchase.
    /// </summary>
    private List<int> PackageIdsOf(int offerId) => GetOfferState(offerId)?.StartingOfferSegment?.SegmentValues ?? [];

    private Offer? GetOfferProfilesAndState(int offerId)
    {
        var profile = Profiles.GetProfile<OfferProfile>(offerId);
        var look = profile is null ? null : Profiles.GetProfile<OfferUIProfile>(profile.UIProfileId);
        var allPackages = Profiles.GetAllProfilesIncludingDerived<OfferPackageProfile>();
        // An id without a package becomes null, and a single null rejects the offer: with ids 11
        // and 12 of which only 11 is found, there is no offer at all. That test is what justifies
        // the null-forgiving use of packages below.
        var packages = PackageIdsOf(offerId).ConvertAll(id => allPackages.Find(package => package.ProfileId == id));

        // The order of the arms decides which part is logged. Without a state the package list is
        // empty too, but offerState is named, as the cause.
        return (profile, look, GetOfferState(offerId)) switch
        {
            (null, _, _) => Missing("offerProfile"),
            (_, null, _) => Missing("offerUIProfile"),
            (_, _, null) => Missing("offerState"),
            _ when packages.Count == 0 || packages.Contains(null) => Missing("offerPackageProfiles"),
            var (_, _, state) => new Offer(profile, look, state, packages!),
        };

        Offer? Missing(string part)
        {
            Log.Error($"{nameof(OfferController)}({SceneObject.Name}): {part} not found for offer id {offerId}");
            return null;
        }
    }
}
