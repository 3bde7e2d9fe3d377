/*
 * Creates the segmentation handler on start, so Handler is null and no caps apply before then;
 * with SetUserSegmentOnStart off, placements stay closed until UpdateUserSegment is called.
 */
namespace Vestrel.Ads;

/// <summary>Settles the player's segment once, for the whole run.</summary>
public sealed class AdSegmentationController(IAdSegmentationFactory factory) : EventScheduler
{
    public bool SetUserSegmentOnStart { get; init; } = true;

    public IAdSegmentationHandler? Handler { get; private set; }

    protected override void OnStart()
    {
        Handler = factory.CreateAdSegmentationHandler();
        if (SetUserSegmentOnStart)
        {
            Handler.UpdateUserSegment();
        }
    }
}
