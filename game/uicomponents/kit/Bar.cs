namespace Vestrel.Folivar.UIComponents;

/// <summary>
/// A rounded bar. Progress components drive <see cref="Fill"/>, a filled image; anything else may set <see cref="Value"/>.
/// </summary>
public sealed class Bar(Image fill) : Component
{
    public Image Fill { get; } = fill;

    public float Value
    {
        get => Fill.FillAmount;
        set => Fill.FillAmount = value;
    }
}

/// <summary>A filled image drawn as a pill with a line of light, so that its moving end is round too.</summary>
internal sealed class BarFill : Image
{
    protected override bool IsOpaque => false;

    protected override void Draw(in DrawContext context)
    {
        var (area, height) = (context.Rect, context.Rect.Height);
        if (FillAmount <= 0)
        {
            return;
        }

        area.Right = area.Left + MathF.Max(height, area.Width * Maths.Clamp01(FillAmount));
        var paint = context.Paint;
        context.Canvas.DrawRoundRect(area, height / 2, height / 2, paint);

        paint.Color = Color.White.WithAlpha(0.45f * context.Color.A).ToSkia();
        context.Canvas.DrawRoundRect(
            area.Left + height / 2, area.Top + height * 0.18f, area.Width - height, height / 5, height / 10, height / 10, paint);
    }
}
