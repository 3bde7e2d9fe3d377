namespace Vestrel.Folivar.Launch;

/// <summary>
/// Tells the player what stopped start-up, or a scene from opening. It needs nothing from the content folder, which may be what is broken.
/// </summary>
internal static class StartupProblemScreen
{
    public static void Show(string reason, string title = "The game cannot start")
    {
        var details = TextStyle.Caption.Sized(34).OnPaper.Dress(new Label { Text = reason, RichText = false }).On("Reason");
        var quit = Kit.Button("QuitButton", "Quit");
        quit.Clicked.Add(Runtime.RequestQuit);

        var popup = Kit.Popup("StartupProblem", title, closeButton: false).With(
            Kit.Plate("Details", Palette.Mist, Metrics.CoverRadius).Column(padding: 32).With(details),
            Kit.Label(TextStyle.Body.OnPaper, "Your saved progress has not been touched."),
            Kit.ButtonRow(quit));

        Scenes.Add(Kit.Layer("StartupProblemScreen", SortingOrders.Blockers).With(Kit.Backdrop(), popup));
        if (Scenes.Find<EventSystem>() is null)
        {
            Scenes.Add(EventSystem.Build());
        }
    }
}
