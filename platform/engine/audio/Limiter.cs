namespace Vestrel.Engine;

/// <summary>Turns the mix down the moment it would clip, and slowly up again.</summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.95f;
    private const float Recovery = 5f / Mixer.SampleRate;

    private float _gain = 1;

    public void Apply(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            var peak = Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
            _gain = Math.Min(_gain + (1 - _gain) * Recovery, peak > Ceiling ? Ceiling / peak : 1);
            frame *= _gain;
        }
    }
}
