using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>Draws the scene, and answers what lies where on the screen. Screen points have y up.</summary>
public static class Renderer
{
    // Fainter than this, something is still fading in or all but gone.
    private const float VisibleAlpha = 0.1f;

    // Smoothed edges and filtered pictures reach into the pixels around a shape.
    private const int SmoothingPixels = 2;

    // The loading screen shows for more frames than this.
    private const int RehearseAfterFrames = 8;

    private static readonly DrawList OnScreen = new();
    private static readonly Painter ScreenPainter = new(OnScreen);
    private static readonly DrawList OffScreen = new();
    private static readonly Painter TexturePainter = new(OffScreen);
    private static readonly DrawListCopy ShownList = new();
    private static readonly Dictionary<Drawable, int> ShownAt = [];
    private static long _listedVersion = -1;
    private static Shown? _shown;
    private static IntPtr _drawnOn;
    private static int _framesOnCard;
    private static IntPtr _rehearsedOn;

    static Renderer() => StaticState.OnReset(() =>
    {
        OnScreen.Clear();
        _listedVersion = -1;
        (_drawnOn, _framesOnCard, _rehearsedOn) = (IntPtr.Zero, 0, IntPtr.Zero);
        ForgetShown();
    });

    private static Color Background => (Camera.Main?.Background ?? Color.Black).WithAlpha(1);

    /// <summary>
    /// Draws the whole screen into a rectangle of a GL or raster canvas, at that rectangle's resolution. A window that draws frame after
    /// frame passes what it keeps between them, and what has stayed as it was is copied from there.
    /// </summary>
    public static void Draw(SKCanvas canvas, SKRect viewport, StillRuns? still = null)
    {
        // Only once the card has drawn a few screens: the driver lays out the corners of a shape in one way for its first few draws and
        // in another after, and a way of drawing met in one layout is built again for the other.
        if (canvas.Context is { } card && card.Handle != _rehearsedOn)
        {
            (_drawnOn, _framesOnCard) = (card.Handle, _drawnOn == card.Handle ? _framesOnCard + 1 : 1);
            if (_framesOnCard > RehearseAfterFrames)
            {
                _rehearsedOn = card.Handle;
                Rehearse(card);
            }
        }

        var saved = canvas.Save();
        canvas.ClipRect(viewport);
        ListScreen();
        if (still is not null)
        {
            still.Draw(canvas, viewport, Background, OnScreen, ScreenPainter);
        }
        else
        {
            Fit(canvas, viewport);
            ScreenPainter.Paint(canvas, Background);
        }

        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Software GL builds its code for a way of drawing when it first draws that way, tens of milliseconds each. What a screen draws
    /// comes as it first shows; what only a later moment draws, such as a figure's fade from one look to the next, is drawn here once,
    /// unseen, as the first screen is drawn, on a target of the kind that the screens are drawn into.
    /// </summary>
    private static void Rehearse(GRRecordingContext card)
    {
        using var surface = SKSurface.Create(card, budgeted: false, new SKImageInfo(3, 3, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface is not null)
        {
            CrossFadeMaterial.Rehearse(surface.Canvas);
            surface.Flush();
        }
    }

    /// <summary>
    /// Draws the whole screen as <see cref="Draw"/> does without kept pictures, but paints each of the stretches of the list in a layer
    /// of its own that is then laid over what lies below it within the areas given, as a picture kept over something that moves is.
    /// </summary>
    internal static void DrawInLayers(SKCanvas canvas, SKRect viewport, IEnumerable<(Range Items, SKRectI[] Areas)> layers)
    {
        var count = ListScreen().Length;
        var ranges = layers.Select(layer => (Items: layer.Items.GetOffsetAndLength(count), layer.Areas)).ToList();
        var start = ranges is [var first, ..] ? first.Items.Offset : count;
        var saved = canvas.Save();
        canvas.ClipRect(viewport);
        Paint(() => ScreenPainter.PaintBottom(canvas, Background, start));
        foreach (var ((offset, length), areas) in ranges)
        {
            Paint(() => ScreenPainter.PaintRange(canvas, start, offset));
            using var where = new SKRegion();
            foreach (var area in areas)
            {
                where.Op(area, SKRegionOperation.Union);
            }

            canvas.Save();
            canvas.ClipRegion(where);
            canvas.SaveLayer();
            Paint(() => ScreenPainter.PaintRange(canvas, offset, offset + length));
            canvas.Restore();
            canvas.Restore();
            start = offset + length;
        }

        Paint(() => ScreenPainter.PaintRange(canvas, start, count));
        canvas.RestoreToCount(saved);

        // The painter leaves the canvas's matrix where its last item had it.
        void Paint(Action paint)
        {
            var before = canvas.Save();
            Fit(canvas, viewport);
            paint();
            canvas.RestoreToCount(before);
        }
    }

    /// <summary>
    /// The pixels of a canvas that must be drawn again to show the screen as it is now, if the canvas still holds what
    /// <see cref="Draw"/> painted into the same viewport just before <see cref="NoteShown"/>. Null means all of it: after any change
    /// that is neither a drawable's own nor one switched on or off, and when nothing was asked at all. Empty means none.
    /// </summary>
    public static SKRectI? ChangedArea(SKRect viewport)
    {
        if (_shown is not { } shown || shown.Version == Redraw.Version || Redraw.WholeVersion > shown.Version
            || shown.Viewport != viewport || shown.ScreenSize != Screen.Size || shown.Background != Background)
        {
            return null;
        }

        ListScreen();
        if (!OnScreen.Clips.SequenceEqual(ShownList.Clips) || !OnScreen.Masks.SequenceEqual(ShownList.Masks))
        {
            return null;
        }

        // The index holds the drawables of a list that may have gone: it keeps none of their pictures alive past this.
        try
        {
            return ChangedSince(shown, viewport);
        }
        finally
        {
            ShownAt.Clear();
        }
    }

    private static SKRectI? ChangedSince(in Shown shown, SKRect viewport)
    {
        var items = OnScreen.Items;
        var before = ShownList.Items;

        // What lies behind something that hid the whole screen was not seen then, or is not now.
        var hiddenNow = DrawList.LastFullCover(items, OnScreen.Area);
        var hiddenThen = DrawList.LastFullCover(before, OnScreen.Area);
        SKRect? changed = null;
        var next = 0;
        var isIndexed = false;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var now = ref items[i];
            var j = next;
            if (j >= before.Length || before[j].Drawable != now.Drawable)
            {
                if (!isIndexed && !IndexShown(before))
                {
                    return null;
                }

                isIndexed = true;
                j = ShownAt.GetValueOrDefault(now.Drawable, -1);
            }

            if (j < 0)
            {
                // Switched on, or come into the scene: it paints nowhere beyond its reach, over what stayed as it was.
                Add(now.Reach, i >= hiddenNow);
                continue;
            }

            // Shown before in another order: what covers what may have changed anywhere.
            if (j < next)
            {
                return null;
            }

            // Switched off, or gone from the scene, in between.
            for (; next < j; next++)
            {
                Add(before[next].Reach, next >= hiddenThen);
            }

            ref readonly var then = ref before[next++];
            if (now.Drawable.ChangedAt > shown.Version && IsSamePlace(now, then))
            {
                Add(SKRect.Union(now.Reach, then.Reach), i >= hiddenNow || j >= hiddenThen);
            }
            else if (!now.IsPaintedLike(then))
            {
                return null;
            }
        }

        for (; next < before.Length; next++)
        {
            Add(before[next].Reach, next >= hiddenThen);
        }

        return changed is { } area ? ToPixels(area, viewport) : SKRectI.Empty;

        void Add(SKRect reach, bool isSeen)
        {
            if (isSeen)
            {
                changed = SKRect.Union(changed ?? reach, reach);
            }
        }
    }

    /// <summary>Remembers the screen as <see cref="Draw"/> has just painted it into a viewport, for <see cref="ChangedArea"/>.</summary>
    public static void NoteShown(SKRect viewport)
    {
        // Something that changed while it was painted may or may not show.
        if (_listedVersion != Redraw.Version)
        {
            ForgetShown();
            return;
        }

        ShownList.CopyFrom(OnScreen);
        _shown = new Shown(viewport, Screen.Size, Background, Redraw.Version);
    }

    /// <summary>Lets the next <see cref="ChangedArea"/> answer all of it, as for a canvas that was never drawn.</summary>
    public static void ForgetShown()
    {
        _shown = null;
        ShownList.Clear();
    }

    public static Texture Screenshot(float scale = 1)
    {
        var shot = new Texture((int)MathF.Ceiling(Screen.Size.X * scale), (int)MathF.Ceiling(Screen.Size.Y * scale));
        shot.Paint(canvas => Draw(canvas, SKRect.Create(shot.Width, shot.Height)));
        return shot;
    }

    /// <summary>Draws an object and everything below it, alone, so that its rectangle fills a texture.</summary>
    public static void Render(SceneObject subtree, Texture target) => Render(subtree, subtree.Rect, target);

    /// <summary>The same, for any area of the object's local space. Its own pose and the groups and clips above it do not count.</summary>
    public static void Render(SceneObject subtree, Rect localArea, Texture target)
    {
        Matrix3x2.Invert(subtree.LocalToWorld, out var worldToLocal);
        var localToPixels = Matrix3x2.CreateTranslation(-localArea.X, -localArea.Y)
            * Matrix3x2.CreateScale(target.Width / localArea.Width, target.Height / localArea.Height);
        RenderView(target, subtree, worldToLocal * localToPixels, Camera.AllLayers, Color.Clear);
    }

    /// <summary>Replaces a list's content by the hit targets under a screen point. Transparent ones count too.</summary>
    public static void GraphicsAt(Vector2 screenPoint, List<Graphic> frontToBack)
    {
        frontToBack.Clear();
        var point = new Vector2(screenPoint.X, Screen.Size.Y - screenPoint.Y);
        var items = ListScreen();
        for (var i = items.Length - 1; i >= 0; i--)
        {
            if (items[i] is { CanBeHit: true, Drawable: Graphic graphic } && IsHit(items[i], graphic, point))
            {
                frontToBack.Add(graphic);
            }
        }
    }

    /// <summary>Whether something of the object is drawn after the first drawable of the other: a bar drawn over a menu.</summary>
    public static bool IsDrawnOver(SceneObject target, SceneObject beneath)
    {
        var items = ListScreen();
        var first = 0;
        while (first < items.Length && !items[first].Drawable.SceneObject.IsWithin(beneath))
        {
            first++;
        }

        for (var i = first + 1; i < items.Length; i++)
        {
            if (items[i].Drawable.SceneObject.IsWithin(target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether something that another canvas draws after the object lies over part of a screen area of it, as a panel laid over a
    /// bubble's words would. What the object's own canvas draws over it is its own trimming.
    /// </summary>
    public static bool IsOverlaid(SceneObject target, Rect screenArea)
    {
        var area = new SKRect(screenArea.Left, Screen.Size.Y - screenArea.Top, screenArea.Right, Screen.Size.Y - screenArea.Bottom);
        var own = target.GetAllInParents<Canvas>().FirstOrDefault()?.SceneObject ?? target;
        var items = ListScreen();
        var first = 0;
        while (first < items.Length && !items[first].Drawable.SceneObject.IsWithin(target))
        {
            first++;
        }

        for (var i = first + 1; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Color.A >= VisibleAlpha && item.Bounds.IntersectsWith(area) && !item.Drawable.SceneObject.IsWithin(own))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether the player can see something of an object or of what is below it: switched on, not faded out, on screen, not clipped
    /// away and not behind something solid.
    /// </summary>
    public static bool IsVisible(SceneObject target) => TryGetVisibleRect(target, out _);

    /// <summary>The screen rectangle around what can be seen of an object, as <see cref="IsVisible"/> means it.</summary>
    public static bool TryGetVisibleRect(SceneObject target, out Rect screenRect)
    {
        SKRect? seen = null;
        var items = ListScreen();
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Color.A >= VisibleAlpha && item.Bounds.HasArea() && item.Drawable.SceneObject.IsWithin(target) && !IsCovered(items, i))
            {
                seen = SKRect.Union(seen ?? item.Bounds, item.Bounds);
            }
        }

        screenRect = seen is { } rect ? new Rect(rect.Left, Screen.Size.Y - rect.Bottom, rect.Width, rect.Height) : default;
        return seen is not null;
    }

    /// <summary>How opaque a drawable is drawn, its groups' fading included; 0 when it is not drawn.</summary>
    internal static float DrawnAlpha(Drawable drawable)
    {
        foreach (ref readonly var item in ListScreen())
        {
            if (item.Drawable == drawable)
            {
                return item.Color.A;
            }
        }

        return 0;
    }

    internal static void RenderView(Texture target, SceneObject? subtree, Matrix3x2 worldToPixels, int layerMask, Color background) =>
        target.Paint(canvas => DrawView(canvas, target.Size, subtree, worldToPixels, layerMask, background));

    internal static void DrawView(
        SKCanvas canvas, Vector2 size, SceneObject? subtree, Matrix3x2 worldToPixels, int layerMask, Color background)
    {
        OffScreen.Collect(size, subtree, new DrawList.FixedView(worldToPixels, layerMask, ShowsOverlays: subtree is not null));
        TexturePainter.Paint(canvas, background);
        OffScreen.Clear();
    }

    /// <summary>Makes the screen fill a rectangle of the canvas.</summary>
    internal static void Fit(SKCanvas canvas, SKRect viewport)
    {
        canvas.Translate(viewport.Left, viewport.Top);
        canvas.Scale(viewport.Width / Screen.Size.X, viewport.Height / Screen.Size.Y);
    }

    private static ReadOnlySpan<DrawItem> ListScreen()
    {
        if (_listedVersion != Redraw.Version)
        {
            OnScreen.Collect(Screen.Size);
            _listedVersion = Redraw.Version;
        }

        return OnScreen.Items;
    }

    /// <summary>Finds each drawable of the screen last shown by its place in the list; false if one was listed twice.</summary>
    private static bool IndexShown(ReadOnlySpan<DrawItem> shown)
    {
        ShownAt.Clear();
        for (var i = 0; i < shown.Length; i++)
        {
            if (!ShownAt.TryAdd(shown[i].Drawable, i))
            {
                return false;
            }
        }

        return true;
    }

    // A drawable that changed its own painting may also have grown or shrunk, as a cloud of particles does; its old and new reach
    // are both drawn again.
    private static bool IsSamePlace(in DrawItem now, in DrawItem then) =>
        now.Drawable == then.Drawable && now.Matrix == then.Matrix && now.Clip == then.Clip && now.Scope == then.Scope;

    /// <summary>The pixels of a viewport that an area of the screen may paint, smoothed edges included; null if it reaches afar.</summary>
    internal static SKRectI? ToPixels(SKRect area, SKRect viewport)
    {
        var scale = new Vector2(viewport.Width / Screen.Size.X, viewport.Height / Screen.Size.Y);
        var onCanvas = new SKRect(
            viewport.Left + (area.Left * scale.X),
            viewport.Top + (area.Top * scale.Y),
            viewport.Left + (area.Right * scale.X),
            viewport.Top + (area.Bottom * scale.Y));
        if (!float.IsFinite(onCanvas.Left) || !float.IsFinite(onCanvas.Top) || !float.IsFinite(onCanvas.Right)
            || !float.IsFinite(onCanvas.Bottom) || onCanvas.Width > viewport.Width * 4 || onCanvas.Height > viewport.Height * 4)
        {
            return null;
        }

        var pixels = SKRectI.Inflate(SKRectI.Ceiling(onCanvas, outwards: true), SmoothingPixels, SmoothingPixels);
        return SKRectI.Intersect(pixels, SKRectI.Ceiling(viewport, outwards: true));
    }

    private static bool IsHit(in DrawItem item, Graphic graphic, Vector2 point)
    {
        for (var index = item.Clip; index != ClipItem.None; index = OnScreen.Clips[index].Outer)
        {
            if (!Contains(OnScreen.Clips[index].Clipper.Area, OnScreen.Clips[index].Matrix, point, out _))
            {
                return false;
            }
        }

        return Contains(SKRect.Inflate(item.LocalRect, graphic.HitMargin, graphic.HitMargin), item.Matrix, point, out var local)
            && graphic.AcceptsHit(new Vector2(local.X, -local.Y));
    }

    private static bool Contains(SKRect localRect, Matrix3x2 localToScreen, Vector2 point, out Vector2 local)
    {
        var hasSize = Matrix3x2.Invert(localToScreen, out var screenToLocal);
        local = Vector2.Transform(point, screenToLocal);
        return hasSize && localRect.Contains(local.X, local.Y);
    }

    private static bool IsCovered(ReadOnlySpan<DrawItem> items, int index)
    {
        foreach (ref readonly var nearer in items[(index + 1)..])
        {
            if (nearer.Covers && nearer.Bounds.Contains(items[index].Bounds))
            {
                return true;
            }
        }

        return false;
    }

    private readonly record struct Shown(SKRect Viewport, Vector2 ScreenSize, Color Background, long Version);
}
