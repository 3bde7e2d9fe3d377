/*
 * Registers a factory for the rating controller and declares the loading task that names it; both
 * use the controller's own name, so they must change together.
 */
namespace Vestrel.Folivar.AppRating;

internal sealed class AppRatingTask() : InstantiationTask("Loading App Rating", weight: 1, nameof(AppRatingController));

internal static class AppRatingTemplates
{
    public static void Register(SharedAssets shared) => Catalogue.AddTemplate(
        nameof(AppRatingController),
        () => new AppRatingController(shared.PlayerState, shared.Profiles, shared.UI, shared.ReviewPrompt).On(nameof(AppRatingController)));
}
