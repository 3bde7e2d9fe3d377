/*
 * Ties two buttons to the Python modules that import NPC looks and the look config, and requests a
 * fresh load of the matching data when the run completes.
 */
namespace Vestrel.Folivar.VisualEditor;

internal sealed class GameDataImporter
{
    public GameDataImporter(SceneObject root, IScriptRunner runner)
    {
        root.OnClick("importNpcLooksButton", () =>
            runner.RunPythonModule(ImportScripts.NpcLooks, null, () => EventQueue.CallEvent(new ProfilesLoadRequestedEvent(this))));
        root.OnClick("importLookConfigButton", () =>
            runner.RunPythonModule(ImportScripts.LookConfig, null, () => EventQueue.CallEvent(new LookConfigLoadRequestedEvent(this))));
    }
}
