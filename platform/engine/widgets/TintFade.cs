namespace Vestrel.Engine;

/// <summary>Fades the tint of one graphic in real time.</summary>
internal sealed class TintFade(Graphic graphic, Color target, float seconds)
{
    private readonly Color _start = graphic.Tint;
    private float _elapsed;

    public Graphic Graphic { get; } = graphic;

    /// <summary>Answers whether the fade has ended.</summary>
    public bool Advance(float deltaSeconds)
    {
        _elapsed += deltaSeconds;
        Graphic.Tint = _elapsed >= seconds ? target : Color.Lerp(_start, target, _elapsed / seconds);
        return _elapsed >= seconds;
    }
}
