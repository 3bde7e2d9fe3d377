/*
 * Holds one particle's state as a mutable value and steps it through time. Born draws the starting
 * state by chance from a style; the emitter then calls Advance on the array slot itself and reads
 * Width and Opacity, both worked out from Progress. The style is not stored, so it is passed to
 * every call.
 */
namespace Vestrel.Engine;

/// <summary>One living particle, in its emitter's local space.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public Color Color;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float Spin;
    public float SwayPhase;
    public float SwayRate;

    public readonly float Progress => Age / Lifetime;

    public static Particle Born(ParticleStyle style, Random chance)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(style.Direction.Pick(chance)));
        return new Particle
        {
            Position = style.Area * new Vector2(chance.NextSingle() - 0.5f, chance.NextSingle() - 0.5f),
            Velocity = new Vector2(cos, sin) * style.Speed.Pick(chance),
            Color = style.Colors[chance.Next(style.Colors.Count)],
            Lifetime = style.Lifetime.Pick(chance),
            Size = style.Size.Pick(chance),
            Rotation = style.Rotation.Pick(chance),
            Spin = style.Spin.Pick(chance),
            SwayPhase = chance.NextSingle() * MathF.Tau,
            SwayRate = style.SwaysPerSecond.Pick(chance) * MathF.Tau,
        };
    }

    public void Advance(ParticleStyle style, float seconds)
    {
        Age += seconds;
        // Exponential drag shrinks the speed without ever reversing it, however long the step; a
        // Drag of 1 leaves about 37% after a second.
        Velocity = (Velocity + style.Gravity * seconds) * MathF.Exp(-style.Drag * seconds);
        Position += Velocity * seconds;
        // Adds the slope of a sine wave straight to the position, so drag and FacesMotion ignore
        // the swing.
        Position.X += style.Sway * SwayRate * MathF.Cos(SwayPhase + SwayRate * Age) * seconds;
        Rotation = style.FacesMotion ? float.RadiansToDegrees(MathF.Atan2(-Velocity.X, Velocity.Y)) : Rotation + Spin * seconds;
    }

    public readonly float Width(ParticleStyle style) => Size * float.Lerp(1, style.Growth, Progress);

    /// <summary>
    /// The lower of two ramps wins. With FadeIn 0.1, a Progress of 0.05 gives 0.5; a fade of 0 is
    /// never divided by.
    /// </summary>
    public readonly float Opacity(ParticleStyle style) =>
        MathF.Min(Progress < style.FadeIn ? Progress / style.FadeIn : 1, 1 - Progress < style.FadeOut ? (1 - Progress) / style.FadeOut : 1);
}
