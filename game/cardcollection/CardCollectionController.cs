/*
 * Builds the card collection's handler when the controller wakes and shares that one handler with
 * three view queue handlers. The album view also reaches the handler through this controller, so
 * nothing here is usable until waking is done.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>The service behind the memory album.</summary>
public sealed class CardCollectionController(
    VyrnBehaviourContainer container,
    CardCollectionStateAccessor cardCollectionStateAccessor,
    ProfilesDataAccessor profilesDataAccessor,
    PlayerStateAccessor playerStateAccessor,
    EventScheduler eventScheduler) : RegistrableVyrnBehaviour(container)
{
    public CardCollectionHandler Handler { get; private set; } = null!;

    /// <summary>
    /// Made on first reading and then kept, so a reading before OnWake would hold on to a null
    /// handler for good.
    /// </summary>
    public MemoryAlbumFeatureUnlockedViewQueueHandler MemoryAlbumFeatureUnlockedViewQueueHandler => field ??= new(Handler);

    public SeasonalEventStartViewQueueHandler StartEventViewQueueHandler => field ??= new(Handler);

    public SeasonalEventEndViewQueueHandler EndEventViewQueueHandler => field ??= new(Handler);

    protected override void OnWake()
    {
        Handler = new CardCollectionHandler(
            cardCollectionStateAccessor.CardCollectionState, profilesDataAccessor, playerStateAccessor.PlayerState, eventScheduler);
        Handler.Init();
        base.OnWake();
    }
}

internal sealed class CardCollectionTask() : InstantiationTask("Loading Card Collection", weight: 1, nameof(CardCollectionController));
