namespace Vestrel.Folivar.Story;

public readonly record struct TextingBubbleColors(Color BubbleColor, Color BubbleBorderColor, Color TextColor);

/// <summary>The ground of a message: a rounded plate on a darker lip, with a tail towards the sender. It is drawn for the left side.</summary>
public sealed class TextingPlate(Shape fill, Shape tail, Shape tailLip) : Component
{
    private const float Lip = 5;

    public static TextingPlate Build()
    {
        var fill = Kit.Plate("Fill", Color.White, 40).Fill();
        var (tail, tailLip) = (Tail("Tail", y: 0), Tail("TailLip", y: -Lip));
        return Kit.Group("Plate").Fill().With(tailLip, fill, tail).Add(new TextingPlate(fill, tail, tailLip));
    }

    public void Paint(TextingBubbleColors colors)
    {
        fill.Color = tail.Color = colors.BubbleColor;
        fill.Shadow = new Shadow(colors.BubbleBorderColor, new Vector2(0, -Lip));
        tailLip.Color = colors.BubbleBorderColor;
    }

    private static Shape Tail(string name, float y) => new Shape { Path = new ShapePath("M24 0Q24 36 0 50H70V0Z", 70, 50), IsHitTarget = false }
        .On(name).Place(Anchor.BottomLeft, -24, y).Size(70, 50);
}
