/*
 * Queues command lines and runs them one after another through ScriptExecutionHandler, while one
 * popup stays up until the queue is empty. The two Python methods build an argument list and hand
 * it to RunCommand, which copies the request into the queue. A non-null _runningScriptPopup marks
 * a run in progress, so RunCommand starts the chain when it is null and otherwise leaves the
 * request waiting. ExecuteNextScript passes itself on as the completion callback, and so takes up
 * the next entry after each run.
 */
using Vestrel.Folivar.Importing;

namespace Vestrel.Folivar.VisualEditor;

/// <summary>Runs scripts in the order asked for, under one popup that shows the command line.</summary>
internal sealed class ExternalScriptRunner(VisualEditorSettings editorSettings, IPopupController popupController) : IScriptRunner
{
    public const string RunningScriptPopup = "RunningScriptPopup";

    private static readonly GameLogger Logger = GameLogger.CreateLogger<ExternalScriptRunner>(ColorPalette.Cream);

    private readonly Queue<ScriptInfo> _scriptQueue = [];
    private SceneObject? _runningScriptPopup;

    public void RunPythonModule(string? moduleName, IEnumerable<string>? args, Action? onCompleted)
    {
        if (string.IsNullOrEmpty(moduleName))
        {
            Logger.LogError($"PythonScriptRunner: Module name invalid - '{moduleName}'");
            return;
        }

        RunCommand(editorSettings.PythonPath, ["-m", moduleName, .. args ?? []], onCompleted);
    }

    public void RunPythonScript(string? path, IEnumerable<string>? args, Action? onCompleted)
    {
        if (string.IsNullOrEmpty(path))
        {
            Logger.LogError($"PythonScriptRunner: Script path invalid - '{path}'");
            return;
        }

        RunCommand(editorSettings.PythonPath, [path, .. args ?? []], onCompleted);
    }

    public void RunCommand(string? command, IEnumerable<string>? args, Action? onCompleted)
    {
        if (string.IsNullOrEmpty(command))
        {
            Logger.LogError($"ExternalScriptRunner: Command invalid - '{command}'");
            return;
        }

        // The arguments and the project path are fixed at this moment, so a waiting script keeps
        // its folder if the project is changed meanwhile.
        _scriptQueue.Enqueue(new ScriptInfo(command, [.. args ?? []], editorSettings.ProjectPath, onCompleted));
        if (_runningScriptPopup is null)
        {
            _runningScriptPopup = popupController.ShowPopup(RunningScriptPopup);
            ExecuteNextScript();
        }
    }

    private void ExecuteNextScript()
    {
        if (_scriptQueue.TryDequeue(out var script))
        {
            ScriptExecutionHandler.ExecuteScript(script, MessageToPopup, ExecuteNextScript).Forget();
            return;
        }

        _runningScriptPopup?.Destroy();
        // Without this reset, RunCommand would take the chain for running and later requests would
        // stay in the queue.
        _runningScriptPopup = null;
    }

    private void MessageToPopup(string message)
    {
        // HideAllPopups can destroy the popup during a run; the scripts then go on without it.
        if (_runningScriptPopup.IsAlive())
        {
            _runningScriptPopup.Query<Label>("message").Text = message;
        }
    }
}
