namespace Vestrel.Folivar.InApp;

/// <summary>Brings up the shop's controllers. The offers must be there before the game counts as loaded.</summary>
internal sealed class InAppsInitializationTask() : LoadingTask(name: "", weight: 0)
{
    public const string InAppController = "InAppController";

    public override void StartTask(ProgressChanged onProgressChanged)
    {
        foreach (var address in (string[])[InAppController, nameof(PreregistrationController), nameof(Offers.OfferController)])
        {
            Log.Guard(controller => InstantiateKept(controller), address);
        }

        onProgressChanged(Weight, 0, "In-App Controller Loaded");
        IsDone = true;
    }
}
