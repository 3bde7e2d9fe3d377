namespace Vestrel.Engine;

/// <summary>Tells the host whether the picture has changed, so that a still screen costs nothing.</summary>
public static class Redraw
{
    static Redraw() => StaticState.OnReset(Request);

    public static bool IsNeeded { get; private set; } = true;

    /// <summary>Changes with every request, so that what was worked out from the picture can be kept until then.</summary>
    internal static long Version { get; private set; }

    /// <summary>
    /// The <see cref="Version"/> of the last request that may have changed any part of the picture in a way that the draw list does not
    /// show: every request but a drawable's own change and those of <see cref="Listed"/>.
    /// </summary>
    internal static long WholeVersion { get; private set; }

    public static void Request()
    {
        IsNeeded = true;
        Version++;
        WholeVersion = Version;
    }

    /// <summary>Stores a value that shows on screen, and answers whether it differed.</summary>
    public static bool Set<T>(ref T field, T value)
    {
        var differs = Store(ref field, value);
        if (differs)
        {
            Request();
        }

        return differs;
    }

    /// <summary>The same, for a value that changes nothing but how one drawable paints within its bounds and overhang.</summary>
    internal static bool Set<T>(ref T field, T value, Drawable changed)
    {
        var differs = Store(ref field, value);
        if (differs)
        {
            Changed(changed);
        }

        return differs;
    }

    /// <summary>Asks for a new frame in which one drawable paints differently, within its old and its new bounds and overhang.</summary>
    internal static void Changed(Drawable drawable)
    {
        IsNeeded = true;
        drawable.ChangedAt = ++Version;
    }

    /// <summary>
    /// Asks for a new frame after a change that the draw list shows by itself: an object has moved, turned, been scaled or resized,
    /// switched on or off, put on another layer or under another parent, or given or rid of a component; a group has faded or a clip
    /// has been inset. All that changes is which drawables, clips and masks there are, in what order, where they lie and how opaque
    /// they are drawn, and the list holds all of that.
    /// </summary>
    internal static void Listed()
    {
        IsNeeded = true;
        Version++;
    }

    /// <summary>Stores a value whose change the draw list shows by itself, as <see cref="Listed"/> means it.</summary>
    internal static bool SetListed<T>(ref T field, T value)
    {
        var differs = Store(ref field, value);
        if (differs)
        {
            Listed();
        }

        return differs;
    }

    /// <summary>The host calls this when it has drawn the frame.</summary>
    public static void Done() => IsNeeded = false;

    private static bool Store<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        return true;
    }
}
