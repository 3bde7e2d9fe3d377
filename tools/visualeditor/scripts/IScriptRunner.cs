namespace Vestrel.Folivar.VisualEditor;

/// <summary>Runs programs in the project folder, one at a time.</summary>
internal interface IScriptRunner
{
    void RunPythonModule(string? moduleName, IEnumerable<string>? args, Action? onCompleted);

    void RunPythonScript(string? path, IEnumerable<string>? args, Action? onCompleted);

    void RunCommand(string? command, IEnumerable<string>? args, Action? onCompleted);
}
