/*
 * Paints a rectangle from a sprite or a flat colour. Draw first has Fitted place the sprite, then
 * narrows the canvas with clips for corners, overflow and fill amount, and lastly paints through
 * one of three calls, so the clips shape all of them alike. The wedge path for radial fills is
 * kept between draws and rebuilt when its area or sweep differs.
 */
using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>Shows a sprite, or a plain rectangle in its colour when it has none.</summary>
public class Image : Graphic, ICopyableLook
{
    private const float TwelveOClock = -90;

    private SKPath? _wedge;
    private (SKRect Area, float Sweep) _wedgeMadeFor;

    public Sprite? Sprite
    {
        get;
        set
        {
            // The field already holds the new sprite when layout is invalidated and the hook runs;
            // assigning an equal sprite does neither.
            if (Change(ref field, value))
            {
                Layout.Invalidate(IsAttached ? SceneObject : null);
                OnSpriteChanged();
            }
        }
    }

    public ImageKind Kind { get; set => Change(ref field, value); }

    public ImageFit Fit { get; set => Change(ref field, value); }

    /// <summary>The spot that stays in view when the sprite is fitted, as fractions from its bottom left.</summary>
    public Vector2 Focus { get; set => Change(ref field, value); } = new(0.5f);

    public Corners Radius { get; set => Change(ref field, value); }

    /// <summary>Canvas units to one pixel of a sliced sprite's border.</summary>
    public float BorderScale { get; set => Change(ref field, value); } = 1;

    public FillDirection FillDirection { get; set => Change(ref field, value); }

    public float FillAmount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>
    /// A sliced sprite asks just for its borders, the size at which its middle vanishes: 10 left
    /// and 20 right at scale 2 ask for a width of 60.
    /// </summary>
    public override Vector2 NaturalSize => Sprite switch
    {
        null => Vector2.Zero,
        { Border: var border } when Kind == ImageKind.Sliced => new Vector2(border.X + border.Z, border.Y + border.W) * BorderScale,
        _ => Sprite.Size,
    };

    /// <summary>
    /// Contain can leave bare bands beside the sprite, and Filled is ruled out even at an amount of
    /// 1.
    /// </summary>
    protected internal override bool IsOpaque =>
        Kind != ImageKind.Filled && Radius == default && (Sprite is null || (Sprite.IsOpaque && Fit != ImageFit.Contain));

    public Component CopyLook() => Dress(new Image
    {
        Sprite = Sprite,
        Kind = Kind,
        Fit = Fit,
        Focus = Focus,
        Radius = Radius,
        BorderScale = BorderScale,
        FillDirection = FillDirection,
        FillAmount = FillAmount,
    });

    protected virtual void OnSpriteChanged()
    {
    }

    protected override void Draw(in DrawContext context)
    {
        var area = Fitted(context.Rect);
        // Under Contain, corners and fill follow the fitted sprite; under Cover the sprite
        // overflows, so they follow the rectangle.
        var shown = Fit == ImageFit.Contain ? area : context.Rect;
        var saved = context.Canvas.Save();
        if (Radius != default || Fit == ImageFit.Cover)
        {
            Radius.Clip(context.Canvas, shown);
        }

        if (Kind == ImageKind.Filled && FillAmount < 1)
        {
            ClipToFill(context.Canvas, shown);
        }

        if (Sprite is null)
        {
            var paint = context.Paint;
            // Edges need smoothing once the matrix skews or turns them off the axes.
            paint.IsAntialias = context.Canvas.TotalMatrix.SkewX != 0;
            context.Canvas.DrawRect(area, paint);
        }
        else if (Kind == ImageKind.Sliced)
        {
            NineSlice.Draw(context, Sprite, area, BorderScale);
        }
        else
        {
            context.DrawSprite(Sprite, area);
        }

        context.Canvas.RestoreToCount(saved);
    }

    private SKRect Fitted(SKRect rect)
    {
        if (Sprite is null || Fit == ImageFit.Stretch)
        {
            return rect;
        }

        var room = new Vector2(rect.Width, rect.Height);
        var ratio = room / Sprite.Size;
        var size = Sprite.Size * (Fit == ImageFit.Contain ? MathF.Min(ratio.X, ratio.Y) : MathF.Max(ratio.X, ratio.Y));
        // Negative under Cover. A square sprite of 100 in a 200 by 100 rectangle is scaled by 2,
        // leaving -100 in height; a Focus.Y of 1 then shifts it by 0 and keeps its top in view.
        var spare = room - size;
        return SKRect.Create(rect.Left + spare.X * Focus.X, rect.Top + spare.Y * (1 - Focus.Y), size.X, size.Y);
    }

    private void ClipToFill(SKCanvas canvas, SKRect area)
    {
        if (FillDirection is FillDirection.Clockwise or FillDirection.Anticlockwise)
        {
            canvas.ClipPath(Wedge(area, FillAmount * (FillDirection == FillDirection.Clockwise ? 360 : -360)), antialias: true);
            return;
        }

        // The unfilled part is trimmed from the side the fill reaches last: 0.25 of a width of
        // 200, right to left, trims 150 from the left.
        var empty = new Vector2(area.Width, area.Height) * (1 - FillAmount);
        canvas.ClipRect(area.Inset(FillDirection switch
        {
            FillDirection.RightToLeft => new Insets(Left: empty.X),
            FillDirection.TopToBottom => new Insets(Bottom: empty.Y),
            FillDirection.LeftToRight => new Insets(Right: empty.X),
            _ => new Insets(Top: empty.Y),
        }));
    }

    private SKPath Wedge(SKRect area, float sweep)
    {
        if (_wedge is null || _wedgeMadeFor != (area, sweep))
        {
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(area.MidX, area.MidY);
            // The oval is twice the area's size, so its arc passes outside the corners and the
            // wedge reaches into them.
            wedge.ArcTo(SKRect.Inflate(area, area.Width / 2, area.Height / 2), TwelveOClock, sweep, false);
            wedge.Close();
            _wedge = wedge.Detach();
            _wedgeMadeFor = (area, sweep);
        }

        return _wedge;
    }
}
