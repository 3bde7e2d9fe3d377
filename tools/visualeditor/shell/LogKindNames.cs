namespace Vestrel.Folivar.VisualEditor;

internal static class LogKindNames
{
    /// <summary>What the console and the log file call a line of this kind.</summary>
    public static string TypeName(this LogKind kind) => kind == LogKind.Info ? "Log" : kind.ToString();
}
