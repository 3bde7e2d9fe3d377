namespace Vestrel.Engine;

/// <summary>The named layers by which canvases and world drawables are sorted before their order counts.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static string[] _backToFront = [Default];

    static SortingLayers() => StaticState.OnReset(() => _backToFront = [Default]);

    /// <summary>Names the layers. <see cref="Default"/> is the hindmost unless the list places it.</summary>
    public static void Define(params string[] backToFront)
    {
        _backToFront = backToFront.Contains(Default) ? backToFront : [Default, .. backToFront];
        Redraw.Request();
    }

    /// <summary>Higher is nearer. A name that was never defined sorts with the default layer.</summary>
    public static int Rank(string name)
    {
        var rank = Array.IndexOf(_backToFront, name);
        return rank >= 0 ? rank : Array.IndexOf(_backToFront, Default);
    }
}
