/*
 * Registers under ComingSoonView.Address a function that builds the popup. Build creates the
 * controls, hands them to the view, connects the button and lays everything out in the frame.
 * Story title, description and cover stay empty until the view's Init receives a story.
 */
namespace Vestrel.Folivar.Story;

internal static class ComingSoonTemplate
{
    public static void Register(SharedAssets shared) => Catalogue.AddTemplate(ComingSoonView.Address, () => Build(shared));

    private static ComingSoonView Build(SharedAssets shared)
    {
        var frame = Kit.Popup(ComingSoonView.Address, "First Look");
        // The width leaves one margin free on each side of the popup.
        var cover = Kit.Picture("Cover", ImageFit.Cover, Metrics.CellRadius).Size(Metrics.PopupWidth - 2 * Metrics.Margin, 760);
        var subtitle = Kit.Label(TextStyle.Overline.Sized(32), "A new story is on its way");
        var storyTitle = Kit.Label(TextStyle.Title.Sized(76));
        // The table has to be the one that holds episode descriptions, as Init sets this text from
        // the first episode's profile.
        var description = Kit.Message(table: LocalizationTables.Conversation);
        var notify = Kit.Button("NotifyButton", "Notify me").WithDecides(false);   // it only asks, and the answer decides
        var view = new ComingSoonView(shared.GameSystems, shared.Profiles, frame.Title, subtitle, storyTitle, description, cover, notify);
        notify.Clicked.Add(view.OnNotifyMeClicked);
        return frame.Menu(view, cover, Kit.Group("Names").Column(gap: 8).With(subtitle, storyTitle), description, Kit.ButtonRow(notify));
    }
}
