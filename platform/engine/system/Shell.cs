namespace Vestrel.Engine;

/// <summary>What the desktop does for the game; a windowed host supplies it.</summary>
public interface IShell
{
    string Clipboard { get; set; }

    /// <summary>Hands an address to the desktop's browser or mail program.</summary>
    /// <param name="problem">Why the desktop could not take it, in its own words; empty when it did.</param>
    bool TryOpenUrl(Uri url, out string problem);
}

/// <summary>The shell of a run without a window: it only remembers.</summary>
public sealed class RecordingShell : IShell
{
    public string Clipboard { get; set; } = "";

    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>When set, every address is refused with this reason, as by a desktop without a browser.</summary>
    public string? Refusal { get; set; }

    public bool TryOpenUrl(Uri url, out string problem)
    {
        problem = Refusal ?? "";
        if (Refusal is null)
        {
            OpenedUrls.Add(url);
        }

        return Refusal is null;
    }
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
    /// <param name="problem">Why the address was not opened; empty when it was.</param>
    public static bool TryOpenUrl(string? address, out string problem)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var url) || url.Scheme is not ("http" or "https" or "mailto"))
        {
            problem = "It is not a web address.";
        }
        else if (Current.TryOpenUrl(url, out problem))
        {
            return true;
        }

        Log.Warning($"Could not open \"{address}\": {problem}");
        return false;
    }
}
