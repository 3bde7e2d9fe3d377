using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>
/// What a window keeps to draw the screen frame after frame: one picture of the bottom of the draw list, the drawables that have
/// painted alike for a few frames, shown under the rest in place of painting them again. Weather over a still place then costs a frame
/// the weather and what lies over it.
/// </summary>
public sealed class StillBottom : IDisposable
{
    // The bottom must stay as it is for this many frames before it is painted apart: a picture that lives one frame costs a copy more.
    private const int SteadyFrames = 3;

    // Copying the picture costs less than drawing a screen's worth of pictures, and more than filling it with a colour or a gradient:
    // a bottom with fewer pictures than that is not kept.
    private const float LeastScreens = 1;

    // A picture that fills the screen may fall short of it by a hair.
    private const float RoundingSlack = 0.01f;

    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    private readonly DrawListCopy _before = new();
    private readonly int[] _recentSteady = new int[SteadyFrames];
    private Frame? _last;
    private int _frames;
    private SKImage? _picture;

    /// <summary>How many items from the bottom of the list the picture holds; none while there is no picture.</summary>
    public int Count { get; private set; }

    /// <summary>Lets go of the picture and forgets the frames before. Used again, it starts afresh.</summary>
    public void Dispose()
    {
        Drop();
        Forget();
    }

    /// <summary>
    /// Keeps the picture, lets it go or paints it anew, as the list now stands against the frame before, and copies it onto the canvas,
    /// which is clipped to the viewport with no matrix. Answers the first item that the picture does not hold.
    /// </summary>
    internal int Show(SKCanvas canvas, SKRect viewport, Color background, DrawList list, Painter painter)
    {
        var frame = new Frame(viewport, Screen.Size, background, canvas.Context?.Handle ?? 0, Redraw.Version);
        if (!canvas.TotalMatrix.IsIdentity)
        {
            Dispose();
            return 0;
        }

        var items = list.Items;
        var steady = _last is { } last && last.IsLike(frame) && Redraw.WholeVersion <= last.Version
            ? SteadyCount(items, list, last.Version)
            : 0;
        Remember(frame, list);

        // A picture hidden behind something that fills the screen is let go as well: it may be a while before it shows again.
        var cover = DrawList.LastFullCover(items, list.Area);
        if (_picture is not null && (steady < Count || cover >= Count || !IsCleanBoundary(items, list.Clips, Count)))
        {
            Drop();
            _frames = 0;
        }

        _recentSteady[_frames++ % SteadyFrames] = steady;

        // Painting the whole bottom for a frame that draws only a part of the screen costs more than it saves. A bottom that has
        // just changed, or grown, may do so again: it is painted anew only after as many frames again.
        var isWhole = canvas.DeviceClipBounds.Contains(SKRectI.Inflate(SKRectI.Round(viewport), -1, -1));
        if (isWhole && LongSteady() > Count && CleanBoundaryBelow(items, list.Clips, LongSteady()) is var count
            && count > Math.Max(cover, Count) && IsWorthKeeping(items[..count], list.Area))
        {
            Drop();
            Keep(canvas, viewport, background, painter, count);
            _frames = 0;
        }

        if (_picture is null)
        {
            return 0;
        }

        canvas.DrawImage(_picture, 0, 0, SKSamplingOptions.Default, Copy);
        return Count;
    }

    /// <summary>How many items from the bottom have painted alike in each of the last few frames.</summary>
    private int LongSteady()
    {
        if (_frames < SteadyFrames)
        {
            return 0;
        }

        var least = int.MaxValue;
        foreach (var steady in _recentSteady)
        {
            least = Math.Min(least, steady);
        }

        return least;
    }

    /// <summary>How many items from the bottom paint as they did in the frame before, with the same clips and masks.</summary>
    private int SteadyCount(ReadOnlySpan<DrawItem> items, DrawList list, long since)
    {
        var before = _before.Items;
        var count = Math.Min(items.Length, before.Length);
        for (var i = 0; i < count; i++)
        {
            ref readonly var now = ref items[i];
            if (!now.IsPaintedLike(before[i]) || now.Drawable.ChangedAt > since || !HasSameClips(now.Clip, list.Clips)
                || !HasSameMasks(now, list.Masks))
            {
                return i;
            }
        }

        return count;
    }

    private bool HasSameClips(int clip, List<ClipItem> clips)
    {
        for (var index = clip; index != ClipItem.None; index = clips[index].Outer)
        {
            if (index >= _before.Clips.Count || clips[index] != _before.Clips[index])
            {
                return false;
            }
        }

        return true;
    }

    private bool HasSameMasks(in DrawItem item, List<MaskItem> masks)
    {
        if (item.Drawable is not WorldDrawable { Masking: not Masking.None })
        {
            return true;
        }

        var (then, now, before) = (_before.Masks, 0, 0);
        while (true)
        {
            now = NextMaskOver(item.Scope, masks, now);
            before = NextMaskOver(item.Scope, then, before);
            if (now == masks.Count || before == then.Count)
            {
                return now == masks.Count && before == then.Count;
            }

            if (masks[now++] != then[before++])
            {
                return false;
            }
        }
    }

    private static int NextMaskOver(DrawBatch scope, List<MaskItem> masks, int from)
    {
        while (from < masks.Count && !scope.IsWithin(masks[from].Scope))
        {
            from++;
        }

        return from;
    }

    /// <summary>
    /// Whether the painter, going through the whole list, closes every clip of the items below <paramref name="boundary"/> before it
    /// paints the first item above: then the two parts paint apart as they do together.
    /// </summary>
    private static bool IsCleanBoundary(ReadOnlySpan<DrawItem> items, List<ClipItem> clips, int boundary)
    {
        var below = boundary - 1;
        while (below >= 0 && !items[below].Paints)
        {
            below--;
        }

        var above = boundary;
        while (above < items.Length && !items[above].Paints)
        {
            above++;
        }

        if (below < 0 || above >= items.Length)
        {
            return true;
        }

        for (var outer = items[above].Clip; outer != ClipItem.None; outer = clips[outer].Outer)
        {
            var inner = items[below].Clip;
            while (inner > outer)
            {
                inner = clips[inner].Outer;
            }

            if (inner == outer)
            {
                return false;
            }
        }

        return true;
    }

    private static int CleanBoundaryBelow(ReadOnlySpan<DrawItem> items, List<ClipItem> clips, int count)
    {
        while (count > 0 && !IsCleanBoundary(items, clips, count))
        {
            count--;
        }

        return count;
    }

    private static bool IsWorthKeeping(ReadOnlySpan<DrawItem> bottom, SKRect area)
    {
        var pictures = 0f;
        foreach (ref readonly var item in bottom[Math.Max(0, DrawList.LastFullCover(bottom, area))..])
        {
            pictures += item.Paints && ShowsPicture(item.Drawable) ? item.Bounds.Width * item.Bounds.Height : 0;
        }

        return pictures >= LeastScreens * area.Width * area.Height * (1 - RoundingSlack);
    }

    // Sampling pictures is what drawing costs most with software GL; a material samples one or more of its own.
    private static bool ShowsPicture(Drawable drawable) =>
        drawable is Image { Sprite: not null } or RawImage { Texture: not null } or WorldSprite { Sprite: not null }
        || drawable.Material is not null;

    private void Keep(SKCanvas canvas, SKRect viewport, Color background, Painter painter, int count)
    {
        // From the canvas's own origin, so that every drawable lands on the very pixels that it would on the canvas: moved by whole
        // pixels, the edges and samples of a picture would round a little differently.
        var corner = SKRectI.Ceiling(viewport, outwards: true);
        var card = canvas.Context;
        var info = new SKImageInfo(
            corner.Right, corner.Bottom, card is null ? SKImageInfo.PlatformColorType : SKColorType.Rgba8888, SKAlphaType.Premul);

        // Kept out of Skia's store of textures, whose room is for the pictures that the scene draws.
        using var surface = card is null ? SKSurface.Create(info) : SKSurface.Create(card, budgeted: false, info);
        if (surface is null)
        {
            return;
        }

        var target = surface.Canvas;
        target.Clear(SKColors.Transparent);
        target.ClipRect(viewport);
        Renderer.Fit(target, viewport);
        painter.PaintBottom(target, background, count);
        _picture = surface.Snapshot();
        Count = count;
    }

    private void Drop()
    {
        _picture?.Dispose();
        _picture = null;
        Count = 0;
    }

    private void Remember(Frame frame, DrawList list)
    {
        _last = frame;
        _before.CopyFrom(list);
    }

    private void Forget()
    {
        _last = null;
        _before.Clear();
        _frames = 0;
    }

    /// <summary>What the whole picture depends on besides the list, and the request that the list is as of.</summary>
    private readonly record struct Frame(SKRect Viewport, Vector2 ScreenSize, Color Background, IntPtr Card, long Version)
    {
        public bool IsLike(in Frame other) =>
            Viewport == other.Viewport && ScreenSize == other.ScreenSize && Background == other.Background && Card == other.Card;
    }
}
