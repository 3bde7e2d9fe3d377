/*
 * Ties each layout name to the function that builds it. The names are constants of the classes
 * that use them, so a changed value carries over by itself. Register has to run before anything
 * asks for one of these layouts.
 */
namespace Vestrel.Folivar.VisualEditor;

/// <summary>The layouts that controllers ask for by name.</summary>
internal static class NamedLayouts
{
    public static void Register()
    {
        // The builders are passed as functions and not called, so registering builds nothing.
        Catalogue.AddTemplate(ConsoleLog.LayoutName, ShellLayouts.Console);
        Catalogue.AddTemplate(PopupController.PopupContainerClass, PopupLayouts.Layer);
        Catalogue.AddTemplate(SetProjectPathPopup.LayoutName, PopupLayouts.ProjectPath);
        Catalogue.AddTemplate(EditorFocusListener.LoadingProgressPopup, PopupLayouts.Loading);
        Catalogue.AddTemplate(ExternalScriptRunner.RunningScriptPopup, PopupLayouts.RunningScript);
        Catalogue.AddTemplate(ItemEntryView.LayoutName, ConfiguratorLayout.ItemEntry);
        Catalogue.AddTemplate(ColorEntryView.LayoutName, ConfiguratorLayout.ColorEntry);
    }

    /// <summary>A sleeping copy.</summary>
    public static SceneObject Build(string name) => Catalogue.Get<SceneObject>(name).Named(name);
}
