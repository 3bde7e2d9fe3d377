namespace Vestrel.Engine;

/// <summary>A colour with straight alpha and eight bits a channel.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = byte.MaxValue)
{
    public static implicit operator Color(Color32 color) => Color.FromBytes(color.R, color.G, color.B, color.A);

    public static explicit operator Color32(Color color)
    {
        var bytes = color.ToSkia();
        return new Color32(bytes.Red, bytes.Green, bytes.Blue, bytes.Alpha);
    }
}
