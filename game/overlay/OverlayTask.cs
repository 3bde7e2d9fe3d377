/*
 * Creates the overlay controller during loading, from its template in the catalogue.
 */
namespace Vestrel.Folivar.Overlay;

public sealed class OverlayTask() : InstantiationTask("Loading Overlay Controller", weight: 1, OverlayController)
{
    public const string OverlayController = "OverlayController";
}
