/*
 * Cuts both the sprite's uncropped canvas and the target area into a three by three grid, then
 * draws each source cell stretched onto its counterpart. Cells without ink or without room are
 * skipped.
 */
using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>Draws a sprite in nine pieces, so that its border keeps its size.</summary>
internal static class NineSlice
{
    public static void Draw(in DrawContext context, Sprite sprite, SKRect area, float borderScale)
    {
        var border = sprite.Border;
        // Borders shrink together when the area is too small: two of 20 in a width of 30 give
        // 0.75, so 15 each and no middle. A zero border divides to infinity, which Min ignores.
        var fits = MathF.Min(area.Width / (border.X + border.Z), area.Height / (border.Y + border.W));
        var middle = area.Inset(AsInsets(border * MathF.Min(borderScale, fits)));

        // The authored canvas in the texture's pixels: for a cropped sprite it reaches beyond the region.
        var ink = sprite.Source;
        var whole = SKRect.Create(ink.Left - sprite.Offset.X, ink.Bottom + sprite.Offset.Y - sprite.Size.Y, sprite.Size.X, sprite.Size.Y);
        var wholeMiddle = whole.Inset(AsInsets(border));

        for (var piece = 0; piece < 9; piece++)
        {
            var from = Piece(whole, wholeMiddle, piece);
            var to = Piece(area, middle, piece);
            var inked = SKRect.Intersect(from, ink);
            if (inked.HasArea() && to.HasArea())
            {
                // Cropping may leave ink in part of a cell, so that part is mapped in proportion:
                // ink starting 5 into a cell 10 wide lands 20 into one 40 wide.
                var stretch = Matrix3x2.CreateTranslation(-from.Left, -from.Top)
                    * Matrix3x2.CreateScale(to.Width / from.Width, to.Height / from.Height)
                    * Matrix3x2.CreateTranslation(to.Left, to.Top);
                context.DrawTexture(sprite.Texture, inked, inked == from ? to : inked.Transformed(stretch));
            }
        }
    }

    private static Insets AsInsets(Vector4 border) => new(Left: border.X, Bottom: border.Y, Right: border.Z, Top: border.W);

    private static SKRect Piece(SKRect outer, SKRect middle, int index)
    {
        ReadOnlySpan<float> xs = [outer.Left, middle.Left, middle.Right, outer.Right];
        ReadOnlySpan<float> ys = [outer.Top, middle.Top, middle.Bottom, outer.Bottom];
        // Cells run row by row from the top left: 5 gives row 1, column 2.
        var (row, column) = Math.DivRem(index, 3);
        return new SKRect(xs[column], ys[row], xs[column + 1], ys[row + 1]);
    }
}
