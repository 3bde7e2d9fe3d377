/*
 * Turns the scene tree into a flat list of drawables whose matrices, clips and colours are already
 * resolved for the target. Collect clears the last listing, sets the area and view, and walks the
 * tree depth first; each Visit works on its own copy of a Branch, so what an object changes
 * reaches its descendants but not its siblings. Drawables go into batches hung below a root batch,
 * and flattening the root after the walk fills the item list. Batches are pooled, and a listing
 * holds only until the next Collect or Clear.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>
/// Walks the scene and lists, back to front, what is on the target. Drawing, hit tests and visibility all read this one list.
/// </summary>
internal sealed class DrawList
{
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    /// <summary>
    /// The largest int, so no camera's depth can exceed it.
    /// </summary>
    private const int OverlayPass = int.MaxValue;
    /// <summary>
    /// Half of one 8-bit step, about 0.00196: an alpha of 0.001 comes to 0.255 of 255 and would
    /// round to nothing.
    /// </summary>
    private const float LeastAlpha = 0.5f / 255;

    private readonly List<DrawItem> _items = [];
    private readonly List<DrawBatch> _batches = [];
    private readonly DrawBatch _root = new();
    private int _batchesInUse;
    private Matrix3x2 _pixelsToTarget;
    private FixedView? _fixedView;

    /// <summary>
    /// A view straight into the list's storage, so it must not be kept across a Collect or Clear.
    /// </summary>
    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    public List<ClipItem> Clips { get; } = [];

    public List<MaskItem> Masks { get; } = [];

    /// <summary>The whole target, from its top left.</summary>
    public SKRect Area { get; private set; }

    /// <summary>The index of the nearest item that hides the whole of an area, or -1.</summary>
    public static int LastFullCover(ReadOnlySpan<DrawItem> items, SKRect area)
    {
        // Lets a cover whose edge falls short through float rounding still count: bounds that
        // start at 0.005 instead of 0 pass, bounds that start at 0.02 do not.
        const float roundingSlack = 0.01f;
        var inside = SKRect.Inflate(area, -roundingSlack, -roundingSlack);
        var index = items.Length - 1;
        while (index >= 0 && !(items[index].Covers && items[index].Bounds.Contains(inside)))
        {
            index--;
        }

        return index;
    }

    /// <summary>Lists the scene as the screen shows it, or a subtree or the scene through one view.</summary>
    public void Collect(Vector2 targetSize, SceneObject? subtree = null, FixedView? view = null)
    {
        Clear();
        Area = SKRect.Create(targetSize.X, targetSize.Y);
        // Turns y-up pixels into y-down ones: on a target 600 high, y 0 goes to 600 and y 600 goes
        // to 0.
        _pixelsToTarget = FlipY * Matrix3x2.CreateTranslation(0, targetSize.Y);
        _fixedView = view;
        var top = new Branch { Scope = _root, Alpha = 1, BlocksInput = true, Clip = ClipItem.None, Window = Area };
        if (subtree is not null)
        {
            // Graphics in a subtree are drawn even though their canvas lies above it.
            top.ToWorld = subtree.Parent?.LocalToWorld ?? Matrix3x2.Identity;
            if (subtree.Parent is { } parent && Canvas.RootOf(parent) is { } canvas)
            {
                EnterCanvas(canvas, ref top);
            }

            Visit(subtree, top);
        }
        else
        {
            top.ToWorld = Matrix3x2.Identity;
            VisitAll(Scenes.Roots, top);
        }

        _root.FlattenInto(_items);
    }

    /// <summary>Lets go of everything listed, so that the list keeps no picture alive.</summary>
    public void Clear()
    {
        // Only batches handed out since the last clearing can hold anything, so this must run
        // before the count goes back to zero.
        for (var i = 0; i < _batchesInUse; i++)
        {
            _batches[i].Clear();
        }

        _batchesInUse = 0;
        _root.Clear();
        _items.Clear();
        Clips.Clear();
        Masks.Clear();
    }

    private void VisitAll(IReadOnlyList<SceneObject> siblings, in Branch branch)
    {
        for (var i = 0; i < siblings.Count; i++)
        {
            if (siblings[i].IsActive)
            {
                Visit(siblings[i], branch);
            }
        }
    }

    /// <summary>
    /// The branch comes by value, which keeps changes from leaking to siblings. The caller checks
    /// IsActive, so a subtree given to Collect is listed even if its own object is inactive.
    /// </summary>
    private void Visit(SceneObject target, Branch branch)
    {
        branch.ToWorld = target.LocalToParent * branch.ToWorld;
        branch.Z += target.LocalPosition.Z;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // The guard does the entering as well as the test. A canvas that is disabled or
                // has no view ends the visit, and with it everything below.
                case Canvas canvas when !canvas.Enabled || !EnterCanvas(canvas, ref branch):
                    return;
                case GraphicGroup { Enabled: true } group:
                    // A group at 0.5 inside another at 0.5 gives 0.25, or 0.5 if it ignores its
                    // parents.
                    branch.Alpha = group.Alpha * (group.IgnoresParents ? 1 : branch.Alpha);
                    branch.BlocksInput = group.BlocksInput && (group.IgnoresParents || branch.BlocksInput);
                    break;
                case Control { Enabled: true, LooksHeld: true }:
                    branch.IsHeld = true;
                    break;
                case WorldGroup { Enabled: true } group:
                    branch.Scope = OpenBatch(group, branch, ViewOf(target, branch)?.Pass ?? 0);
                    break;
            }
        }

        // A second pass, so that groups and canvases count for drawables on the same object
        // whatever the order of its components.
        Clipper? clipper = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic { Enabled: true } graphic when branch.CanvasBatch is not null && Sees(target):
                    AddItem(graphic, branch, branch.CanvasView, branch.CanvasBatch);
                    break;
                case WorldDrawable { Enabled: true } drawable when Sees(target) && ViewOf(target, branch) is { } view:
                    // Below a canvas, a world drawable without its own sorting joins the canvas's
                    // batch in the order of the walk; any other gets a batch to itself.
                    var inTreeOrder = drawable.HasOwnSorting ? null : branch.CanvasBatch;
                    AddItem(drawable, branch, view, inTreeOrder ?? OpenBatch(drawable, branch, view.Pass));
                    break;
                case WorldMask { Enabled: true, Sprite: { } sprite } when ViewOf(target, branch) is { } view:
                    Masks.Add(new MaskItem(sprite, branch.ToTarget(view), branch.Scope));
                    break;
                case Clipper { Enabled: true } found:
                    clipper = found;
                    break;
            }
        }

        // Entered only after the object's own drawables were added, so a clipper cuts its children
        // and not its own object. Of several enabled clippers, the last one counts.
        if (clipper is not null && ViewOf(target, branch) is { } clipView)
        {
            EnterClip(clipper, branch.ToTarget(clipView), ref branch);
        }

        VisitAll(target.Children, branch);
    }

    /// <summary>Returns false for a canvas that this target does not show.</summary>
    private bool EnterCanvas(Canvas canvas, ref Branch branch)
    {
        if (branch.CanvasBatch is null)
        {
            if (RootViewOf(canvas) is not { } view)
            {
                return false;
            }

            branch.CanvasView = view;
        }

        // A canvas with its own sorting leaves the clips around it, so the window goes back to the
        // whole target. Other nested canvases stay in the batch and clip they are in.
        if (branch.CanvasBatch is null || canvas.OverridesSorting)
        {
            branch.CanvasBatch = OpenBatch(canvas, branch, branch.CanvasView.Pass);
            branch.Clip = ClipItem.None;
            branch.Window = Area;
            branch.HasSoftClip = false;
        }

        branch.ReceivesInput = canvas.ReceivesInput;
        return true;
    }

    private void EnterClip(Clipper clipper, Matrix3x2 matrix, ref Branch branch)
    {
        // The outer clip is added first, so its index is always the lower one; the painter relies
        // on this when it follows the links outwards.
        Clips.Add(new ClipItem(clipper, clipper.Area, matrix, branch.Clip));
        branch.Clip = Clips.Count - 1;
        // The window is only an upright box around the clip, good for culling. A clipper without
        // area empties it, which drops every item below.
        branch.Window = clipper.Area.HasArea() ? SKRect.Intersect(branch.Window, clipper.Area.Transformed(matrix)) : SKRect.Empty;
        branch.HasSoftClip |= !clipper.IsPlainRectangle || IsTurned(matrix);
    }

    private void AddItem(Drawable drawable, in Branch branch, in View view, DrawBatch batch)
    {
        var matrix = branch.ToTarget(view);
        var rect = drawable.LocalBounds.ToSkia();
        // The hit margin counts here so that a graphic just outside the window can still be hit,
        // though its Bounds may then be empty.
        var reach = drawable.Overhang + (drawable is Graphic graphic ? graphic.HitMargin : 0);
        if (!SKRect.Intersect(SKRect.Inflate(rect, reach, reach).Transformed(matrix), branch.Window).HasArea())
        {
            return;
        }

        var tinted = drawable.Color * drawable.Tint * (branch.IsHeld ? Control.HeldTint : Color.White);
        // A fully faded item is still listed, with Paints false, because hit tests count
        // transparent graphics.
        var alpha = tinted.A * branch.Alpha;
        var isPlain = drawable.Material is null && drawable is not WorldDrawable { Masking: not Masking.None };
        batch.Items.Add(new DrawItem
        {
            Drawable = drawable,
            Matrix = matrix,
            LocalRect = rect,
            Bounds = SKRect.Intersect(rect.Transformed(matrix), branch.Window),
            Reach = SKRect.Inflate(rect, drawable.Overhang, drawable.Overhang).Transformed(matrix),
            Color = tinted.WithAlpha(alpha),
            Clip = branch.Clip,
            Scope = branch.Scope,
            CanBeHit = branch.BlocksInput && branch.ReceivesInput && drawable is Graphic { IsHitTarget: true },
            Paints = alpha >= LeastAlpha && (!drawable.IsBlank || drawable.Material is not null),
            Covers = alpha >= 1 && isPlain && !branch.HasSoftClip && !IsTurned(matrix) && drawable.IsOpaque,
        });
    }

    /// <summary>
    /// A turned rectangle does not fill the upright box around it, so it cannot count as covering.
    /// Quarter turns are ruled out too; mirroring is not.
    /// </summary>
    private static bool IsTurned(in Matrix3x2 matrix) => matrix.M12 != 0 || matrix.M21 != 0;

    private DrawBatch OpenBatch(ISorted sorting, in Branch branch, int pass)
    {
        if (_batchesInUse == _batches.Count)
        {
            _batches.Add(new DrawBatch());
        }

        var batch = _batches[_batchesInUse++];
        // The batch goes into the enclosing WorldGroup's batch, or the root, even when it is
        // opened inside a canvas. Depth is dropped for overlays.
        branch.Scope.Add(batch, pass, sorting, pass == OverlayPass ? 0 : branch.Z);
        return batch;
    }

    /// <summary>
    /// Without a fixed view, layers are left to the choice of camera in ViewOf. With one, layer 3
    /// needs bit 8 in the mask.
    /// </summary>
    private bool Sees(SceneObject target) => _fixedView is not { } view || (view.LayerMask & (1 << target.Layer)) != 0;

    /// <summary>
    /// Null when no camera sees the layer outside a canvas; the object is then not listed, but its
    /// children are still visited.
    /// </summary>
    private View? ViewOf(SceneObject target, in Branch branch) =>
        branch.CanvasBatch is not null ? branch.CanvasView : Through(Camera.Seeing(target.Layer));

    private View? RootViewOf(Canvas canvas)
    {
        if (canvas.Mode == CanvasMode.Overlay)
        {
            return _fixedView is { ShowsOverlays: false } ? null : Through(null) ?? new View(OverlayPass, _pixelsToTarget);
        }

        // A canvas that fills a camera's view fills the screen while there is no camera.
        return Through(canvas.Viewer) ?? (canvas.Mode == CanvasMode.Camera ? new View(OverlayPass, _pixelsToTarget) : null);
    }

    /// <summary>
    /// A fixed view wins over any camera and puts everything in pass 0, so only sorting and depth
    /// are left to tell batches apart.
    /// </summary>
    private View? Through(Camera? camera)
    {
        if (_fixedView is { } view)
        {
            return new View(0, view.WorldToPixels * _pixelsToTarget);
        }

        return camera is null ? null : new View(camera.Depth, camera.WorldToScreenMatrix * _pixelsToTarget);
    }

    /// <summary>One view for everything, in place of the screen's cameras.</summary>
    public readonly record struct FixedView(Matrix3x2 WorldToPixels, int LayerMask, bool ShowsOverlays);

    private readonly record struct View(int Pass, Matrix3x2 WorldToTarget);

    /// <summary>What an object inherits from those above it.</summary>
    private struct Branch
    {
        public Matrix3x2 ToWorld;
        public float Z;
        public float Alpha;
        public bool BlocksInput;
        public bool ReceivesInput;
        public int Clip;
        public SKRect Window;
        public bool HasSoftClip;
        public bool IsHeld;
        public DrawBatch Scope;
        public DrawBatch? CanvasBatch;
        public View CanvasView;

        /// <summary>
        /// Applied left to right: the y-down local point is flipped to y up, taken to the world,
        /// then to the target, whose matrix flips y again.
        /// </summary>
        public readonly Matrix3x2 ToTarget(in View view) => FlipY * ToWorld * view.WorldToTarget;
    }
}
