namespace Vestrel.Engine;

/// <summary>A value over time, written as it runs: <c>Curve.From(0).To(1, at: 0.2f).Hold(until: 1).To(0, at: 1.2f)</c>.</summary>
public sealed class Curve
{
    private readonly Key[] _keys;

    private Curve(Key[] keys) => _keys = keys;

    public float Length => _keys[^1].Time;

    /// <summary>Begins with a value, which also holds before <paramref name="at"/>.</summary>
    public static Curve From(float value, float at = 0) => new([new Key(at, value, Ease.Linear)]);

    public Curve To(float value, float at, Ease ease = Ease.OutQuad) => new([.. _keys, new Key(at, value, ease)]);

    public Curve Hold(float until) => To(_keys[^1].Value, until);

    public float At(float time)
    {
        for (var i = 1; i < _keys.Length; i++)
        {
            if (time < _keys[i].Time)
            {
                var (from, to) = (_keys[i - 1], _keys[i]);
                return float.Lerp(from.Value, to.Value, to.Ease.Apply(Maths.InverseLerp(from.Time, to.Time, time)));
            }
        }

        return _keys[^1].Value;
    }

    private readonly record struct Key(float Time, float Value, Ease Ease);
}
