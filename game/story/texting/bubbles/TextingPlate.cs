namespace Vestrel.Folivar.Story;

public readonly record struct TextingBubbleColors(Color BubbleColor, Color BubbleBorderColor, Color TextColor);

/// <summary>The ground of a message: a rounded plate on a darker lip, with a tail towards the sender. It is drawn for the left side.</summary>
public sealed class TextingPlate(Shape fill, Shape tail) : Component
{
    private const float Lip = 5;

    public static TextingPlate Build()
    {
        var fill = Kit.Plate("Fill", Color.White, 40).Fill();
        var tail = new Shape { Path = new ShapePath("M24 0Q24 36 0 50H70V0Z", 70, 50), IsHitTarget = false }
            .On("Tail").Place(Anchor.BottomLeft, x: -24).Size(70, 50);
        return Kit.Group("Plate").Fill().With(tail, fill).Add(new TextingPlate(fill, tail));
    }

    public void Paint(TextingBubbleColors colors)
    {
        fill.Color = tail.Color = colors.BubbleColor;
        fill.Shadow = tail.Shadow = new Shadow(colors.BubbleBorderColor, new Vector2(0, -Lip));
    }
}
