using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>
/// What a window keeps to draw the screen frame after frame: pictures of the runs of the draw list that have painted alike for a few
/// frames, shown in place of painting them again, with what moves painted between them. The bottom run, such as a place and its
/// figures, is copied over the whole screen; a run over something that moves, such as a bubble and its buttons over the rain, is laid
/// over it. Weather then costs a frame the weather and the copies.
/// </summary>
public sealed class StillRuns : IDisposable
{
    // A run must stay as it is for this many frames before it is painted apart: a picture that lives one frame costs a copy more.
    private const int SteadyFrames = 3;

    // Copying the bottom costs less than drawing a screen's worth of pictures, and more than filling it with a colour or a gradient:
    // a bottom with fewer pictures than that is not kept.
    private const float LeastScreens = 1;

    // Laying a picture over what moves costs about as much as painting one plain layer of its size, and a picture of the scene's
    // costs more, for the texels that it mixes: a run over motion is kept only when what it paints comes to more layers than this.
    private const float LeastLayersOverMotion = 1.5f;
    private const float PictureLayers = 2;

    // Each picture over motion may reach as far as the whole screen.
    private const int MostRunsOverMotion = 3;

    // A picture that fills the screen may fall short of it by a hair.
    private const float RoundingSlack = 0.01f;

    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };
    private static readonly SKPaint Over = new() { BlendMode = SKBlendMode.SrcOver };

    private readonly DrawListCopy _before = new();

    // In the order of the list; the bottom, if kept, first.
    private readonly List<Run> _runs = [];
    private readonly List<SKRectI> _areas = [];
    private int[] _stillFor = [];
    private Frame? _last;
    private int _sinceKept;

    /// <summary>How many items of the list the pictures hold; none while there is no picture.</summary>
    public int Count { get; private set; }

    /// <summary>How many pictures have been painted since this was made.</summary>
    public int PicturesPainted { get; private set; }

    /// <summary>How many pictures are kept over something that moves, besides the bottom.</summary>
    public int RunsOverMotion => _runs.Count - (HasBottom ? 1 : 0);

    /// <summary>The stretches of the list whose pictures are laid over something that moves, in the order of the list, and where.</summary>
    internal IEnumerable<(Range Items, SKRectI[] Areas)> LaidOverMotion =>
        _runs.Where(run => !run.IsBottom).Select(run => (run.Start..run.End, run.Areas));

    private bool HasBottom => _runs is [{ IsBottom: true }, ..];

    /// <summary>Lets go of the pictures and forgets the frames before. Used again, it starts afresh.</summary>
    public void Dispose()
    {
        DropAll();
        _last = null;
        _before.Clear();
    }

    /// <summary>
    /// Keeps each picture, lets it go or paints it anew, as the list now stands against the frame before, and paints the screen with
    /// them on the canvas, which is clipped to the viewport with no matrix.
    /// </summary>
    internal void Draw(SKCanvas canvas, SKRect viewport, Color background, DrawList list, Painter painter)
    {
        if (!canvas.TotalMatrix.IsIdentity)
        {
            Dispose();
            PaintItems(canvas, viewport, background, painter, 0, list.Items.Length);
            return;
        }

        var frame = new Frame(viewport, Screen.Size, background, canvas.Context?.Handle ?? 0, Redraw.Version);
        var items = list.Items;
        var isLike = _last is { } last && last.IsLike(frame) && Redraw.WholeVersion <= last.Version;
        CountStillFrames(items, list, isLike ? _last!.Value.Version : long.MaxValue, isLike);
        _last = frame;
        _before.CopyFrom(list);

        // A picture hidden behind something that fills the screen is let go as well: it may be a while before it shows again.
        var cover = DrawList.LastFullCover(items, list.Area);
        DropChanged(items, list.Clips, cover);

        // Painting a picture for a frame that draws only a part of the screen costs more than it saves. A run that has just changed,
        // or grown, may do so again: none is painted anew until as many frames again have passed.
        var isWhole = canvas.DeviceClipBounds.Contains(SKRectI.Inflate(SKRectI.Round(viewport), -1, -1));
        if (isWhole && ++_sinceKept >= SteadyFrames && KeepNew(canvas, viewport, background, list, painter, cover))
        {
            _sinceKept = 0;
        }

        Paint(canvas, viewport, background, painter, items.Length);
    }

    /// <summary>For each item, in how many frames in a row it has painted as in the frame before, with the same clips and masks.</summary>
    private void CountStillFrames(ReadOnlySpan<DrawItem> items, DrawList list, long since, bool isLike)
    {
        if (_stillFor.Length < items.Length)
        {
            Array.Resize(ref _stillFor, Math.Max(items.Length, _stillFor.Length * 2));
        }

        var before = _before.Items;
        var compared = isLike ? Math.Min(items.Length, before.Length) : 0;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var now = ref items[i];
            var isStill = i < compared && now.IsPaintedLike(before[i]) && now.Drawable.ChangedAt <= since
                && HasSameClips(now.Clip, list.Clips) && HasSameMasks(now, list.Masks);
            _stillFor[i] = isStill ? Math.Min(_stillFor[i] + 1, SteadyFrames) : 0;
        }
    }

    private bool IsStill(int index) => _stillFor[index] >= SteadyFrames;

    private void DropChanged(ReadOnlySpan<DrawItem> items, List<ClipItem> clips, int cover)
    {
        for (var r = _runs.Count - 1; r >= 0; r--)
        {
            var run = _runs[r];
            // What lies behind the cover at the bottom is not painted, and may do as it likes.
            var (isSeen, painted) = run.IsBottom ? (cover < run.End, Math.Max(0, cover)) : (cover < run.Start, run.Start);
            if (run.End > items.Length || !isSeen || !IsCleanBoundary(items, clips, run.Start)
                || !IsCleanBoundary(items, clips, run.End) || _stillFor.AsSpan(painted, run.End - painted).Contains(0))
            {
                Drop(r);
            }
        }
    }

    /// <summary>Paints a picture of every run that has stayed still long enough and is worth it. Answers whether it painted one.</summary>
    private bool KeepNew(SKCanvas canvas, SKRect viewport, Color background, DrawList list, Painter painter, int cover)
    {
        var items = list.Items;
        var clips = list.Clips;
        var kept = false;
        var from = Math.Max(0, cover);
        var bottom = from;
        while (bottom < items.Length && IsStill(bottom))
        {
            bottom++;
        }

        bottom = CleanBoundaryBelow(items, clips, bottom);
        if (bottom > cover && bottom > (HasBottom ? _runs[0].End : 0) && IsWorthKeeping(items[..bottom], list.Area))
        {
            DropWithin(0, bottom);
            if (Keep(canvas, viewport, background, painter, new Run(0, bottom, IsBottom: true)))
            {
                kept = true;
            }
        }

        from = HasBottom ? _runs[0].End : cover + 1;
        while (from < items.Length)
        {
            var start = from;
            while (start < items.Length && !CanKeepOverMotion(items[start], start))
            {
                start++;
            }

            var end = start;
            while (end < items.Length && CanKeepOverMotion(items[end], end))
            {
                end++;
            }

            from = end + 1;
            end = CleanBoundaryBelow(items, clips, end);
            while (start < end && !IsCleanBoundary(items, clips, start))
            {
                start++;
            }

            // A run with nothing moving below it is a bottom, which fills and gradients paint more cheaply than a copy.
            if (start < end && !IsKept(start, end) && MovesBelow(items, cover, start)
                && ShownAreas(items[start..end], list.Area, viewport) is var layers
                && layers >= LeastLayersOverMotion * PixelCount(_areas))
            {
                DropWithin(start, end);
                if (RunsOverMotion < MostRunsOverMotion
                    && Keep(canvas, viewport, background, painter, new Run(start, end, IsBottom: false) { Areas = [.. _areas] }))
                {
                    kept = true;
                }
            }
        }

        return kept;
    }

    // What it paints must not depend on what lies behind it, beyond being laid over it.
    private bool CanKeepOverMotion(in DrawItem item, int index) => IsStill(index) && !item.Drawable.BlendsWithBehind;

    private bool MovesBelow(ReadOnlySpan<DrawItem> items, int cover, int index)
    {
        for (var i = Math.Max(0, cover); i < index; i++)
        {
            if (items[i].Paints && !IsStill(i))
            {
                return true;
            }
        }

        return false;
    }

    private bool IsKept(int start, int end)
    {
        foreach (var run in _runs)
        {
            if (run.Start == start && run.End == end)
            {
                return true;
            }
        }

        return false;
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

    /// <summary>
    /// Finds the rectangles of pixels that a run may paint, apart from each other, and answers how many pixels' worth of plain layers
    /// painting it would cost: the rectangles are all that the picture of it is laid over.
    /// </summary>
    private float ShownAreas(ReadOnlySpan<DrawItem> run, SKRect area, SKRect viewport)
    {
        var (areas, layers) = (_areas, 0f);
        areas.Clear();
        foreach (ref readonly var item in run)
        {
            if (!item.Paints || Renderer.ToPixels(SKRect.Intersect(item.Reach, area), viewport) is not { IsEmpty: false } painted)
            {
                continue;
            }

            layers += (float)painted.Width * painted.Height * (ShowsPicture(item.Drawable) ? PictureLayers : 1);

            // Where two would overlap, the picture would be laid twice.
            for (var i = areas.Count - 1; i >= 0; i--)
            {
                if (areas[i].IntersectsWith(painted))
                {
                    painted = SKRectI.Union(painted, areas[i]);
                    areas.RemoveAt(i);
                    i = areas.Count;
                }
            }

            areas.Add(painted);
        }

        return layers;
    }

    private static float PixelCount(List<SKRectI> areas)
    {
        var count = 0f;
        foreach (var area in areas)
        {
            count += (float)area.Width * area.Height;
        }

        return areas.Count > 0 ? count : float.PositiveInfinity;
    }

    // Sampling pictures is what drawing costs most with software GL; a material samples one or more of its own.
    private static bool ShowsPicture(Drawable drawable) =>
        drawable is Image { Sprite: not null } or RawImage { Texture: not null } or WorldSprite { Sprite: not null }
        || drawable.Material is not null;

    private bool Keep(SKCanvas canvas, SKRect viewport, Color background, Painter painter, Run run)
    {
        // From the canvas's own origin, so that every drawable lands on the very pixels that it would on the canvas: moved by whole
        // pixels, the edges and samples of a picture would round a little differently.
        var whole = SKRectI.Ceiling(viewport, outwards: true);
        var pixels = whole;
        if (!run.IsBottom)
        {
            pixels = SKRectI.Empty;
            foreach (var area in run.Areas)
            {
                pixels = pixels.IsEmpty ? area : SKRectI.Union(pixels, area);
            }
        }

        // On the card, the picture is in the card's shape, which the clip leaves transparent at the edge.
        var card = canvas.Context;
        var info = card is null
            ? new SKImageInfo(pixels.Right, pixels.Bottom, SKImageInfo.PlatformColorType, SKAlphaType.Premul)
            : new SKImageInfo(CardForm.Of(pixels.Right), CardForm.Of(pixels.Bottom), SKColorType.Rgba8888, SKAlphaType.Premul);

        // Kept out of Skia's store of textures, whose room is for the pictures that the scene draws.
        using var surface = card is null ? SKSurface.Create(info) : SKSurface.Create(card, budgeted: false, info);
        if (surface is null)
        {
            return false;
        }

        var target = surface.Canvas;
        target.Clear(SKColors.Transparent);
        target.ClipRect(viewport);
        Renderer.Fit(target, viewport);
        if (run.IsBottom)
        {
            painter.PaintBottom(target, background, run.End);
        }
        else
        {
            painter.PaintRange(target, run.Start, run.End);
        }

        var at = 0;
        while (at < _runs.Count && _runs[at].Start < run.Start)
        {
            at++;
        }

        _runs.Insert(at, run with { Picture = surface.Snapshot() });
        PicturesPainted++;
        Count += run.End - run.Start;
        return true;
    }

    private void Paint(SKCanvas canvas, SKRect viewport, Color background, Painter painter, int end)
    {
        var start = 0;
        foreach (var run in _runs)
        {
            if (run.IsBottom)
            {
                canvas.DrawImage(run.Picture, 0, 0, SKSamplingOptions.Default, Copy);
            }
            else
            {
                PaintItems(canvas, viewport, background, painter, start, run.Start);
                foreach (var area in run.Areas)
                {
                    canvas.Save();
                    canvas.ClipRect(area);
                    canvas.DrawImage(run.Picture, 0, 0, SKSamplingOptions.Default, Over);
                    canvas.Restore();
                }
            }

            start = run.End;
        }

        PaintItems(canvas, viewport, background, painter, start, end);
    }

    /// <summary>Paints a stretch of the list that no picture holds; from the start of the list, on the background.</summary>
    private static void PaintItems(SKCanvas canvas, SKRect viewport, Color background, Painter painter, int start, int end)
    {
        if (start > 0 && start >= end)
        {
            return;
        }

        var saved = canvas.Save();
        Renderer.Fit(canvas, viewport);
        if (start == 0)
        {
            painter.PaintBottom(canvas, background, end);
        }
        else
        {
            painter.PaintRange(canvas, start, end);
        }

        canvas.RestoreToCount(saved);
    }

    /// <summary>Lets go of the runs that overlap a stretch of the list.</summary>
    private void DropWithin(int start, int end)
    {
        for (var r = _runs.Count - 1; r >= 0; r--)
        {
            if (_runs[r].Start < end && _runs[r].End > start)
            {
                Drop(r);
            }
        }
    }

    private void Drop(int index)
    {
        var run = _runs[index];
        run.Picture?.Dispose();
        Count -= run.End - run.Start;
        _runs.RemoveAt(index);
    }

    private void DropAll()
    {
        for (var r = _runs.Count - 1; r >= 0; r--)
        {
            Drop(r);
        }
    }

    /// <summary>Items from <see cref="Start"/> up to <see cref="End"/>, as a picture of the pixels that they may paint.</summary>
    private readonly record struct Run(int Start, int End, bool IsBottom)
    {
        /// <summary>Where the picture is laid, over something that moves.</summary>
        public SKRectI[] Areas { get; init; } = [];

        public SKImage? Picture { get; init; }
    }

    /// <summary>What the pictures depend on besides the list, and the request that the list is as of.</summary>
    private readonly record struct Frame(SKRect Viewport, Vector2 ScreenSize, Color Background, IntPtr Card, long Version)
    {
        public bool IsLike(in Frame other) =>
            Viewport == other.Viewport && ScreenSize == other.ScreenSize && Background == other.Background && Card == other.Card;
    }
}
