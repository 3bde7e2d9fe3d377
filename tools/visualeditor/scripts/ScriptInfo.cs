namespace Vestrel.Folivar.Importing;

/// <summary>One run of a program.</summary>
internal readonly record struct ScriptInfo(string Command, IReadOnlyList<string> Args, string WorkingDirectory, Action? OnCompleted)
{
    /// <summary>For showing only: the program gets its arguments one by one.</summary>
    public string Message => $"{Command} {string.Join(' ', Args)}";
}
