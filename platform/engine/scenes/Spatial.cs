namespace Vestrel.Engine;

/// <summary>
/// Where a scene object is: a pose and a rectangle, both relative to its parent. The rectangle hangs between two anchors in the
/// parent's rectangle. An object that is only a point in the world simply keeps the rectangle empty.
/// </summary>
public abstract class Spatial
{
    private Vector2 _anchorMin = Anchor.Center;
    private Vector2 _anchorMax = Anchor.Center;
    private Vector2 _pivot = Anchor.Center;
    private Vector2 _sizeDelta;
    private Vector2 _anchoredPosition;
    private Vector2 _nudge;
    private Vector2 _scale = Vector2.One;
    private float _rotation;
    private float _z;
    private Matrix3x2 _localToWorld;
    private bool _isMatrixCurrent;

    private protected Spatial()
    {
    }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point of the rectangle that sits at the object's position, as fractions; it may lie outside 0..1.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The pivot's distance from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>A shift on top of the position, for animations that must work wherever a layout has put the object.</summary>
    public Vector2 Nudge
    {
        get => _nudge;
        set => Change(ref _nudge, value);
    }

    /// <summary>A negative factor mirrors.</summary>
    public Vector2 LocalScale
    {
        get => _scale;
        set => Change(ref _scale, value);
    }

    /// <summary>Degrees, anticlockwise.</summary>
    public float LocalRotation
    {
        get => _rotation;
        set => Change(ref _rotation, value);
    }

    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + _anchoredPosition, _z);
        set
        {
            Change(ref _z, value.Z);
            AnchoredPosition = value.XY - AnchorPoint;
        }
    }

    /// <summary>The rectangle in the object's own space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; }

    public float Width
    {
        get => Rect.Width;
        set => SizeDelta = _sizeDelta with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => Rect.Height;
        set => SizeDelta = _sizeDelta with { Y = value - AnchorSpan.Y };
    }

    /// <summary>The lower left corner's distance from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's distance from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The position in the world.</summary>
    public Vector3 Position
    {
        get => new(LocalToWorld.Translation, _z + ParentZ);
        set => LocalPosition = new Vector3((Space?.ToLocal(value.XY) ?? value.XY) - _nudge, value.Z - ParentZ);
    }

    public float Rotation
    {
        get => _rotation * ParentHandedness + (Space?.Rotation ?? 0);
        set => LocalRotation = (value - (Space?.Rotation ?? 0)) * ParentHandedness;
    }

    public Vector2 WorldScale => _scale * (Space?.WorldScale ?? Vector2.One);

    public Matrix3x2 LocalToParent
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(_scale);
            if (_rotation != 0)
            {
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(_rotation));
            }

            matrix.Translation = AnchorPoint + _anchoredPosition + _nudge;
            return matrix;
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (!_isMatrixCurrent)
            {
                _localToWorld = Space is { } parent ? LocalToParent * parent.LocalToWorld : LocalToParent;
                _isMatrixCurrent = true;
            }

            return _localToWorld;
        }
    }

    /// <summary>The upright box around the rectangle in the world.</summary>
    public Rect WorldBounds => Rect.Transformed(LocalToWorld);

    private protected abstract Spatial? Space { get; }

    private protected abstract IReadOnlyList<Spatial> Dependents { get; }

    private Rect ParentRect => Space?.Rect ?? default;

    private float ParentZ => Space is { } parent ? parent._z + parent.ParentZ : 0;

    private float ParentHandedness => Space is { WorldScale: var scale } && scale.X * scale.Y < 0 ? -1 : 1;

    private Vector2 AnchorSpan => ParentRect.Size * (_anchorMax - _anchorMin);

    private Vector2 AnchorPoint => ParentRect.PointAt(_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>An object scaled to nothing has one point only, its origin.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public Vector2[] GetWorldCorners() =>
        [ToWorld(Rect.Min), ToWorld(new Vector2(Rect.Left, Rect.Top)), ToWorld(Rect.Max), ToWorld(new Vector2(Rect.Right, Rect.Bottom))];

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (max - min) * _pivot;
    }

    /// <summary>Takes over another object's anchors, rectangle and local pose.</summary>
    public void CopyPlacement(Spatial other)
    {
        (_anchorMin, _anchorMax, _pivot, _sizeDelta) = (other._anchorMin, other._anchorMax, other._pivot, other._sizeDelta);
        (_anchoredPosition, _scale, _rotation, _z) = (other._anchoredPosition, other._scale, other._rotation, other._z);
        _nudge = other._nudge;
        Refresh();
        OnMoved();
    }

    private protected abstract void OnMoved();

    private protected abstract void OnResized();

    /// <summary>Rectangles are kept current at every write; world matrices are worked out when they are read.</summary>
    private protected void Refresh()
    {
        var size = AnchorSpan + _sizeDelta;
        var rect = new Rect(Vector2.Zero - size * _pivot, size);
        var resized = !rect.Equals(Rect);
        if (!resized && !_isMatrixCurrent)
        {
            // Nothing below a stale matrix can be current, since reading it would have read this one.
            return;
        }

        Rect = rect;
        _isMatrixCurrent = false;
        var dependents = Dependents;
        for (var i = 0; i < dependents.Count; i++)
        {
            dependents[i].Refresh();
        }

        if (resized)
        {
            OnResized();
        }
    }

    private void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            Refresh();
            OnMoved();
        }
    }
}
