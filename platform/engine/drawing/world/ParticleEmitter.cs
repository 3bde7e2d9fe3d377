/*
 * Emits, moves and paints particles kept in a fixed array whose first Count slots are the living
 * ones. Play opens a cycle with a burst; each update then runs Advance, which lets the cycle emit,
 * ages the particles, packs the survivors to the front and rebuilds the bounds. Draw only reads
 * that state. Stop ends emission and leaves the living alone, while disabling clears them too.
 */
using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>Gives off particles in cycles. They move with the emitter's object.</summary>
public sealed class ParticleEmitter(ParticleStyle style) : WorldDrawable
{
    private const float PrewarmStep = 1 / 20f;
    private const int DotSize = 32;

    private static readonly Lazy<Sprite> SoftDot = new(PaintSoftDot);

    private readonly Particle[] _particles = new Particle[style.MaxParticles];
    private readonly Random _chance = Chance.Fork();
    private float _cycleTime;
    /// <summary>
    /// The fraction of a particle still due, carried from step to step so that low rates emit at
    /// all.
    /// </summary>
    private float _owed;
    private Rect _bounds;

    /// <summary>When switched off, the running cycle ends and its particles live out their time.</summary>
    public bool Loops { get; set; } = true;

    /// <summary>Whether <see cref="Play"/> starts a looping emitter as if it had long been running.</summary>
    public bool Prewarms { get; set; }

    public bool PlaysOnEnable { get; init; } = true;

    public bool IsEmitting { get; private set; }

    public int Count { get; private set; }

    public bool IsAlive => IsEmitting || Count > 0;

    public override Rect LocalBounds => _bounds;

    internal override bool BlendsWithBehind => style.Glows || base.BlendsWithBehind;

    private Sprite Sprite => style.Sprite ?? SoftDot.Value;

    private float HeightPerWidth => style.Stretch * Sprite.Size.Y / Sprite.Size.X;

    /// <summary>Starts a new cycle.</summary>
    public void Play()
    {
        IsEmitting = true;
        _cycleTime = 0;
        Emit(style.Burst);
        if (Prewarms && Loops)
        {
            // Simulates the longest possible life in fixed steps, about 40 of them for 2 seconds,
            // so that births and deaths are already in balance when it is first seen.
            for (var time = 0f; time < style.Lifetime.Max; time += PrewarmStep)
            {
                Advance(PrewarmStep);
            }
        }
    }

    /// <summary>Gives off no more; those alive live out their time.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear()
    {
        Count = 0;
        _bounds = default;
        Redraw.Changed(this);
    }

    public void Emit(int count)
    {
        // Whatever exceeds the free slots is dropped, not queued. New particles enter the bounds
        // at the next Advance.
        for (var i = 0; i < count && Count < _particles.Length; i++)
        {
            _particles[Count++] = Particle.Born(style, _chance);
        }
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected override void OnUpdate()
    {
        if (IsAlive && FrameTime.Delta > 0)
        {
            Advance(FrameTime.Delta);
        }
    }

    protected override void Draw(in DrawContext context)
    {
        var (sprite, heightPerWidth) = (Sprite, HeightPerWidth);
        var emitterMatrix = context.Canvas.TotalMatrix;
        foreach (ref readonly var particle in _particles.AsSpan(0, Count))
        {
            // Local space has y up and the canvas has y down, so both the angle and the y position
            // change sign. Each pose is joined to the saved emitter matrix, so poses don't pile up
            // from one particle to the next.
            var pose = Matrix3x2.CreateRotation(-float.DegreesToRadians(particle.Rotation));
            pose.Translation = new Vector2(particle.Position.X, -particle.Position.Y);
            context.Canvas.SetMatrix(emitterMatrix.PreConcat(pose.ToSkia()));

            var half = particle.Width(style) / 2;
            var area = sprite.InkWithin(new SKRect(-half, -half * heightPerWidth, half, half * heightPerWidth));
            var paint = (context with { Color = context.Color * particle.Color }).Faded(particle.Opacity(style)).TintingPaint;
            paint.BlendMode = style.Glows ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            context.DrawImage(sprite.Texture, sprite.Source, area, paint);
        }
    }

    private static Sprite PaintSoftDot()
    {
        var dot = new Texture(DotSize, DotSize);
        using var paint = new SKPaint();
        var fading = Gradient.Radial(Color.White, Color.White, new Color(1, 1, 1, 0.4f), new Color(1, 1, 1, 0));
        dot.Paint(canvas => fading.Fill(canvas, SKRect.Create(DotSize, DotSize), paint));
        return new Sprite(dot);
    }

    private void Advance(float seconds)
    {
        // Taken before the step, so that the step in which the last particle dies still asks for a
        // redraw and wipes it from the screen.
        var hadParticles = Count > 0;
        if (IsEmitting)
        {
            AdvanceCycle(seconds);
        }

        AdvanceParticles(seconds);
        if (hadParticles || Count > 0)
        {
            Redraw.Changed(this);
        }
    }

    private void AdvanceCycle(float seconds)
    {
        // At a Rate of 10 and steps of 0.016 seconds, 0.16 is added each time: the seventh step
        // reaches 1.12, emits one and keeps 0.12.
        _owed += style.Rate * seconds;
        Emit((int)_owed);
        _owed %= 1;
        _cycleTime += seconds;
        if (_cycleTime >= style.Duration)
        {
            // The time restarts from zero without carrying the excess, so a step closes at most
            // one cycle, however long it is.
            _cycleTime = 0;
            IsEmitting = Loops;
            Emit(Loops ? style.Burst : 0);
        }
    }

    private void AdvanceParticles(float seconds)
    {
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        var reachPerWidth = MathF.Max(1, HeightPerWidth);
        var alive = 0;
        foreach (ref var particle in _particles.AsSpan(0, Count))
        {
            particle.Advance(style, seconds);
            if (particle.Age < particle.Lifetime)
            {
                // A full width, or height if larger, to each side covers the particle at any
                // angle: a square 2 wide reaches 1.41 at its corners, within the 2 allowed.
                var reach = new Vector2(particle.Width(style) * reachPerWidth);
                (min, max) = (Vector2.Min(min, particle.Position - reach), Vector2.Max(max, particle.Position + reach));
                // The write index never passes the one being read, so only slots already visited
                // are overwritten and the order of the survivors holds.
                _particles[alive++] = particle;
            }
        }

        Count = alive;
        _bounds = alive == 0 ? default : new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
