using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>Paints a draw list on a canvas, opening each clip once for all the items that follow each other inside it.</summary>
internal sealed class Painter(DrawList list)
{
    private readonly SKPaint _paint = new();
    private readonly Stack<(int Clip, int SaveCount)> _openClips = [];
    private SKCanvas _canvas = null!;
    private Matrix3x2 _targetToDevice;

    private int CurrentClip => _openClips.Count > 0 ? _openClips.Peek().Clip : ClipItem.None;

    /// <summary>The canvas's matrix must lead from the list's target to the device.</summary>
    public void Paint(SKCanvas canvas, Color background) => PaintBottom(canvas, background, list.Items.Length);

    /// <summary>Paints the first items of the list as the whole list shows them, on the background where none of them hides it.</summary>
    public void PaintBottom(SKCanvas canvas, Color background, int count)
    {
        var items = list.Items[..count];
        var backdrop = DrawList.LastFullCover(items, list.Area);
        if (backdrop < 0)
        {
            canvas.Clear(background.ToSkia());
        }

        PaintItems(canvas, Math.Max(0, backdrop), count);
    }

    /// <summary>
    /// Paints the items from <paramref name="start"/> up to <paramref name="end"/>, over what was painted of those before it, as the
    /// whole list shows them. Nothing among them may hide the whole target, and no clip may be open across either end.
    /// </summary>
    public void PaintRange(SKCanvas canvas, int start, int end) => PaintItems(canvas, start, end);

    private void PaintItems(SKCanvas canvas, int start, int end)
    {
        var matrix = canvas.TotalMatrix;
        _canvas = canvas;
        _targetToDevice = new Matrix3x2(matrix.ScaleX, matrix.SkewY, matrix.SkewX, matrix.ScaleY, matrix.TransX, matrix.TransY);
        foreach (ref readonly var item in list.Items[start..end])
        {
            if (item.Paints)
            {
                SwitchClip(item.Clip);
                PaintItem(item);
            }
        }

        SwitchClip(ClipItem.None);
        _paint.Reset();
    }

    private void PaintItem(in DrawItem item)
    {
        var drawable = item.Drawable;
        var masking = (drawable as WorldDrawable)?.Masking ?? Masking.None;
        var saved = _canvas.SaveCount;
        var context = Enter(item.Matrix, item.LocalRect, item.Color, drawable.Material);
        var soleMask = masking == Masking.VisibleInside ? SoleMask(item.Scope) : null;
        if (soleMask is { } mask)
        {
            ClipTo(mask);
        }

        if (masking != Masking.None)
        {
            _canvas.SaveLayer(item.LocalRect, null);
        }

        try
        {
            if (drawable.Material is { } material)
            {
                material.Draw(drawable, context);
            }
            else
            {
                drawable.DrawPlain(context);
            }
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }

        if (soleMask is { } only)
        {
            DrawMask(only, SKBlendMode.DstIn);
        }
        else if (masking != Masking.None)
        {
            ApplyMasks(item.Scope, masking);
        }

        _canvas.RestoreToCount(saved);
    }

    private void ApplyMasks(DrawBatch scope, Masking masking)
    {
        // Masks erase one by one; to keep what lies inside any of them, they are first gathered on a layer.
        if (masking == Masking.VisibleInside)
        {
            _paint.Reset();
            _paint.BlendMode = SKBlendMode.DstIn;
            _canvas.SaveLayer(_paint);
        }

        foreach (var mask in list.Masks)
        {
            if (scope.IsWithin(mask.Scope))
            {
                DrawMask(mask, masking == Masking.VisibleInside ? SKBlendMode.SrcOver : SKBlendMode.DstOut);
            }
        }
    }

    /// <summary>
    /// The one mask that keeps what lies inside it, if the item has no other. Then the item is clipped to it and it erases the rest
    /// itself, with no layer to gather masks on: a layer as large as the screen less on the card.
    /// </summary>
    private MaskItem? SoleMask(DrawBatch scope)
    {
        MaskItem? found = null;
        foreach (var mask in list.Masks)
        {
            if (scope.IsWithin(mask.Scope))
            {
                if (found is not null)
                {
                    return null;
                }

                found = mask;
            }
        }

        return found;
    }

    private void ClipTo(in MaskItem mask)
    {
        var itemMatrix = _canvas.TotalMatrix;
        var sprite = mask.Sprite;
        _canvas.Save();
        _canvas.SetMatrix((mask.Matrix * _targetToDevice).ToSkia());
        _canvas.ClipRect(sprite.InkWithin(sprite.Bounds.ToSkia()), antialias: true);
        _canvas.SetMatrix(itemMatrix);
    }

    private void DrawMask(in MaskItem mask, SKBlendMode blending)
    {
        var sprite = mask.Sprite;
        var context = Enter(mask.Matrix, sprite.InkWithin(sprite.Bounds.ToSkia()), Color.White);
        var paint = context.Paint;
        paint.BlendMode = blending;
        context.DrawImage(sprite.Texture, sprite.Source, context.Rect, paint);
    }

    private void SwitchClip(int wanted)
    {
        while (!Encloses(CurrentClip, wanted))
        {
            var (index, saveCount) = _openClips.Pop();
            var clip = list.Clips[index];
            clip.Clipper.End(Enter(clip.Matrix, clip.Clipper.Area, Color.White));
            _canvas.RestoreToCount(saveCount);
        }

        OpenClip(wanted);
    }

    private bool Encloses(int outer, int inner)
    {
        while (inner > outer)
        {
            inner = list.Clips[inner].Outer;
        }

        return inner == outer;
    }

    private void OpenClip(int index)
    {
        if (index != CurrentClip)
        {
            var clip = list.Clips[index];
            OpenClip(clip.Outer);
            _openClips.Push((index, _canvas.Save()));
            _canvas.SetMatrix((clip.Matrix * _targetToDevice).ToSkia());
            clip.Clipper.Begin(_canvas);
        }
    }

    private DrawContext Enter(Matrix3x2 localToTarget, SKRect rect, Color color, Material? material = null)
    {
        var matrix = localToTarget * _targetToDevice;
        _canvas.SetMatrix(matrix.ToSkia());
        return new DrawContext(_canvas, _paint, rect, color, MathF.Sqrt(MathF.Abs(matrix.GetDeterminant())), material);
    }
}
