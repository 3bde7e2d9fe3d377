/*
 * Keeps the list of running tweens and moves them on in Advance. The constructor of Tween adds
 * each new one here, and the To overloads, Between and Delay all end in Along, which builds a
 * ValueTween. Tweens that are done or owned by a sequence are passed over in steps and lookups and
 * leave the list when a step ends.
 */
namespace Vestrel.Engine;

/// <summary>Makes tweens of any property, and finds the running ones by target or id.</summary>
public static class Tweens
{
    private static readonly List<Tween> Running = [];

    static Tweens() => StaticState.OnReset(Running.Clear);

    public static Sequence Sequence() => new();

    public static Tween To(Func<float> get, Action<float> set, float end, float seconds) =>
        Along(get, set, (start, t) => float.Lerp(start, end, t), seconds);

    /// <summary>
    /// Rounds, where a bare cast would cut off: from 0 to 5, t = 0.5 gives 2.5 and, as halves go to
    /// the even number, 2.
    /// </summary>
    public static Tween To(Func<int> get, Action<int> set, int end, float seconds) =>
        Along(get, set, (start, t) => (int)Math.Round(double.Lerp(start, end, t)), seconds);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        Along(get, set, (start, t) => Vector2.Lerp(start, end, t), seconds);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        Along(get, set, (start, t) => Vector3.Lerp(start, end, t), seconds);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float seconds) =>
        Along(get, set, (start, t) => Color.Lerp(start, end, t), seconds);

    public static Tween Between(float start, float end, float seconds, Action<float> set) => To(() => start, set, end, seconds);

    /// <param name="valueAt">The value for a start value and an eased progress.</param>
    public static Tween Along<T>(Func<T> get, Action<T> set, Func<T, float, T> valueAt, float seconds) =>
        new ValueTween<T>(get, set, valueAt, seconds);

    /// <summary>
    /// Even with 0 seconds the callback waits for a step or a Complete; a plain Kill drops it.
    /// </summary>
    public static Tween Delay(float seconds, Action? then = null) => Between(0, 1, seconds, static _ => { }).OnComplete(then);

    /// <summary>Kills the tweens with this target or id. Members of a sequence answer only to their sequence.</summary>
    public static void Kill(object targetOrId, bool complete = false) => Matching(targetOrId).ForEach(tween => tween.Kill(complete));

    public static void Complete(object targetOrId) => Matching(targetOrId).ForEach(tween => tween.Complete());

    /// <summary>
    /// A paused tween counts as well.
    /// </summary>
    public static bool IsTweening(object targetOrId) => Matching(targetOrId).Count > 0;

    internal static void Add(Tween tween) => Running.Add(tween);

    internal static void Advance()
    {
        // The count is fixed beforehand: a tween made by a callback during this step lands behind
        // it and first moves in the next.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var tween = Running[i];
            try
            {
                if (tween is { Owner: null, IsDone: false })
                {
                    tween.Advance();
                }
            }
            catch (Exception exception)
            {
                // A tween that throws dies without its Killed callback, and the others still
                // advance.
                tween.End(notify: false);
                Log.Exception(exception);
            }
        }

        Running.RemoveAll(static tween => tween.IsDone || tween.Owner is not null);
    }

    /// <summary>
    /// FindAll returns a new list, so callbacks run by Kill or Complete may add tweens while the
    /// matches are being walked.
    /// </summary>
    private static List<Tween> Matching(object key) =>
        Running.FindAll(tween => tween is { Owner: null, IsDone: false } && (key.Equals(tween.Target) || key.Equals(tween.Id)));
}
