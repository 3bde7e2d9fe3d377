namespace Vestrel.Folivar.Animations;

/// <summary>What a story may say about the look of a transition.</summary>
public sealed class TransitionSetup : IDecodable
{
    public Color? PrimaryColor { get; set; }

    public bool Decode(IDecoder coder)
    {
        if (coder.TryGet("color", out Color color))
        {
            PrimaryColor = color;
        }

        return true;
    }
}
