namespace Vestrel.Engine;

/// <summary>What the desktop does for the game; a windowed host supplies it.</summary>
public interface IShell
{
    string Clipboard { get; set; }

    void OpenUrl(Uri url);
}

/// <summary>The shell of a run without a window: it only remembers.</summary>
public sealed class RecordingShell : IShell
{
    public string Clipboard { get; set; } = "";

    public List<Uri> OpenedUrls { get; } = [];

    public void OpenUrl(Uri url) => OpenedUrls.Add(url);
}

public static class Shell
{
    static Shell() => StaticState.OnReset(() => Current = new RecordingShell());

    public static IShell Current { get; set; } = new RecordingShell();

    public static string Clipboard
    {
        get => Current.Clipboard;
        set => Current.Clipboard = value;
    }

    /// <summary>Opens web and mail addresses only: they come from data, and the desktop would just as well start a program.</summary>
    public static void OpenUrl(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var url) && url.Scheme is "http" or "https" or "mailto")
        {
            Current.OpenUrl(url);
        }
        else
        {
            Log.Warning($"\"{address}\" is not a web address.");
        }
    }
}
