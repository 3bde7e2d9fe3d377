namespace Vestrel.Engine;

/// <summary>
/// An authored animation: curves and events for the object that plays it and, by path, for its descendants. A clip refers to no
/// object, so one serves many; a path that an object lacks is passed over.
/// </summary>
public sealed class Clip(string name = "Clip")
{
    private readonly List<Track> _tracks = [];
    private readonly List<Cue> _cues = [];

    public string Name { get; } = name;

    /// <summary>Seconds, up to the last key or event unless <see cref="Lasting"/> made it longer.</summary>
    public float Length { get; private set; }

    public bool Loops { get; init; }

    /// <summary>
    /// Whether it leaves its object where it found it: it loops, or each of its curves ends where it began, as a wiggle, a pulse or a
    /// blink does. Such a clip stirs its object in place, and moves nothing that a hand aims at.
    /// </summary>
    public bool ReturnsToRest => Loops || _tracks.TrueForAll(track => track.Curve.At(0) == track.Curve.At(track.Curve.Length));

    internal IReadOnlyList<Track> Tracks => _tracks;

    internal IReadOnlyList<Cue> Cues => _cues;

    public Clip Lasting(float seconds)
    {
        Length = MathF.Max(Length, seconds);
        return this;
    }

    /// <summary>Drives anything about the object at a path.</summary>
    public Clip Drive(Curve curve, Action<SceneObject, float> apply, string path = "")
    {
        _tracks.Add(new Track(path, curve, apply));
        return Lasting(curve.Length);
    }

    /// <summary>Drives a property of a component of the object at a path.</summary>
    public Clip Drive<T>(Curve curve, Action<T, float> apply, string path = "") where T : class =>
        Drive(curve, (target, value) => apply(target.Require<T>(), value), path);

    /// <summary>Fades the object with all that is below it, through a group that is added if it has none.</summary>
    public Clip Alpha(Curve curve, string path = "") =>
        Drive(curve, static (target, alpha) => target.GetOrAdd<GraphicGroup>().Alpha = alpha, path);

    public Clip Scale(Curve curve, string path = "") =>
        Drive(curve, static (target, value) => target.LocalScale = new Vector2(value), path);

    public Clip ScaleX(Curve curve, string path = "") =>
        Drive(curve, static (target, x) => target.LocalScale = target.LocalScale with { X = x }, path);

    public Clip ScaleY(Curve curve, string path = "") =>
        Drive(curve, static (target, y) => target.LocalScale = target.LocalScale with { Y = y }, path);

    public Clip Rotation(Curve curve, string path = "") => Drive(curve, static (target, degrees) => target.LocalRotation = degrees, path);

    /// <summary>Shifts the object sideways from wherever it has been placed.</summary>
    public Clip NudgeX(Curve curve, string path = "") =>
        Drive(curve, static (target, x) => target.Nudge = target.Nudge with { X = x }, path);

    public Clip NudgeY(Curve curve, string path = "") =>
        Drive(curve, static (target, y) => target.Nudge = target.Nudge with { Y = y }, path);

    /// <summary>The object at the path is active while the curve is at a half or above.</summary>
    public Clip Active(Curve curve, string path) => Drive(curve, static (target, value) => target.IsActive = value >= 0.5f, path);

    /// <summary>Calls a component of the playing object when the clip passes a time.</summary>
    public Clip Event<T>(float at, Action<T> call) where T : class => Event(at, target => target.GetAll<T>().ForEach(call));

    public Clip Event(float at, Action<SceneObject> call)
    {
        _cues.Insert(_cues.FindLastIndex(cue => cue.Time <= at) + 1, new Cue(at, call));
        return Lasting(at);
    }

    internal sealed record Track(string Path, Curve Curve, Action<SceneObject, float> Apply);

    internal sealed record Cue(float Time, Action<SceneObject> Call);
}
