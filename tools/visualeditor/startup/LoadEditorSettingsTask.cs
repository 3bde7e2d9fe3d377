/*
 * Fills in the project path remembered from an earlier run and the Python interpreter to use for
 * scripts. Both keep their present values when nothing better is found, so the task finishes
 * either way.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Vestrel.Folivar.VisualEditor;

internal sealed class LoadEditorSettingsTask(VisualEditorSettings settings) : LoadingTask("Loading editor settings", weight: 1)
{
    /// <summary>The interpreter of the author's own shell; null when there is no such shell, or its answer names no file.</summary>
    public static string? GetPreferredPythonPath(string shell = "zsh")
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(shell, ["-c", "source ~/.zshrc && which python"])
            {
                RedirectStandardOutput = true,
                CreateNoWindow = true,
            })!;
            // Read before waiting: a shell blocked on a full pipe would not exit.
            var answer = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            // When there is no python, the shell may print a message instead of a path, which the
            // file test rejects.
            return File.Exists(answer) ? answer : null;
        }
        catch (Win32Exception)
        {
            // Thrown when the shell cannot be started, for example because it is not installed.
            return null;
        }
    }

    public override void StartTask(ProgressChanged onProgressChanged)
    {
        // A missing or empty entry leaves the path that the settings were created with.
        if (Preferences.GetString(VisualEditorSettings.ProjectPathKey) is { Length: > 0 } stored)
        {
            settings.ProjectPath = stored;
        }

        settings.PythonPath = GetPreferredPythonPath() ?? settings.PythonPath;
        IsDone = true;
    }
}
