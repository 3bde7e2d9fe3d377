namespace Vestrel.Folivar.Story;

/// <summary>
/// The picture behind the comic. The camera never moves: a camera move slides the place, and a zoom scales it, always within bounds
/// that keep its edges off the screen.
/// </summary>
public sealed class PlaceController(
    WorldSprite spriteRenderer,
    SceneObject leftEdge,
    SceneObject rightEdge,
    SceneObject? topEdge,
    SceneObject? bottomEdge,
    IReadOnlyList<SceneObject> focusPointObjects) : VyrnBehaviour, IValidator
{
    /// <summary>As a focus point, the middle of the place; as a zoom point, zooming out.</summary>
    public const int NoPoint = -1;

    private const float ParticlesDestroyDelay = 15;
    private const float ZoomScale = 1.6f;

    private PositionBounds _bounds;
    private PositionBounds _boundsZoomed;
    private ParticlesController? _particles;
    private LoadHandle<Sprite>? _handle;

    public ParticleData? CurrentParticleData { get; private set; }

    public bool IsZoomedIn { get; private set; }

    public int LastZoomPoint { get; private set; } = NoPoint;

    /// <summary>Call it while the place still stands at the origin, unzoomed.</summary>
    public void SetBounds(Camera sceneCamera)
    {
        _bounds = CalculateBounds(sceneCamera, scale: 1);
        _boundsZoomed = CalculateBounds(sceneCamera, ZoomScale);
    }

    public void SetToFocusPoint(int focusPointId) =>
        SceneObject.Position = GetTargetPositionOrDefault(focusPointId, useFocusYPosition: false, clampToBounds: true);

    public void SetToZoomPoint(int zoomPointId) => ZoomBackground(zoomPointId, 0, NoPoint, null, animate: false);

    public void MoveToFocusPoint(int focusPointId, float duration, Action? complete, bool animate) =>
        MoveToPoint(focusPointId, duration, complete, animate, useYPosition: false);

    /// <param name="duration">Seconds for each world unit of the way.</param>
    public void MoveToPoint(int pointId, float duration, Action? onComplete, bool animate, bool useYPosition)
    {
        var target = GetTargetPositionOrDefault(pointId, useYPosition, clampToBounds: true);
        EventQueue.CallEventSync(new MoveCameraStartedEvent(this));
        if (animate)
        {
            var seconds = MathF.Abs(target.X - SceneObject.Position.X) * duration;
            SceneObject.TweenPosition(target, seconds).Eased(Ease.InOutSine).OnComplete(Arrive);
        }
        else
        {
            SceneObject.Position = target;
            Arrive();
        }

        void Arrive()
        {
            onComplete?.Invoke();
            EventQueue.CallEvent(new MoveCameraFinishedEvent(this));
        }
    }

    /// <summary>
    /// Each call multiplies the scale, so zooms in and out must come in pairs: a zoom out of the full view shrinks the place, and
    /// a second zoom in enlarges it again.
    /// </summary>
    /// <param name="focusPointId">Where a zoom out lands.</param>
    public void ZoomBackground(int zoomPointId, float zoomDuration, int focusPointId, Action? onComplete, bool animate)
    {
        IsZoomedIn = zoomPointId != NoPoint;
        if (IsZoomedIn)
        {
            LastZoomPoint = zoomPointId;
        }

        var target = GetTargetPositionOrDefault(IsZoomedIn ? zoomPointId : focusPointId, useFocusYPosition: true, clampToBounds: false);
        ZoomAndMove(target, IsZoomedIn ? ZoomScale : 1 / ZoomScale, zoomDuration, onComplete, animate);
    }

    /// <summary>Takes a hold of its own on the picture, so that it stays in memory for as long as the place does.</summary>
    public IEnumerator ReloadSprite()
    {
        _handle?.Release();
        _handle = Catalogue.Load<Sprite>(spriteRenderer.Sprite?.Name);
        var sprite = _handle.WaitForResult();
        yield return null;
        spriteRenderer.Sprite = sprite ?? spriteRenderer.Sprite;
    }

    public void StartParticles(ParticleData particleData, Action? onComplete) =>
        Catalogue.Load<SceneObject>(particleData.ParticlesAddress).WhenDone(load =>
        {
            if (!IsGone && load.Result?.Get<ParticlesController>() is { } effect)
            {
                ReplaceParticles(effect, particleData);
            }

            onComplete?.Invoke();
            load.Release();
        });

    public void EndParticles(Action? onComplete, bool instantly)
    {
        if (instantly)
        {
            _particles?.SceneObject.Destroy();
        }
        else
        {
            _particles?.StopParticlesAndDestroyAfter(ParticlesDestroyDelay);
        }

        _particles = null;
        CurrentParticleData = null;
        onComplete?.Invoke();
    }

    protected override void OnDestroy() => _handle?.Release();

    private void ReplaceParticles(ParticlesController effect, ParticleData particleData)
    {
        _particles?.SceneObject.Destroy();
        _particles = effect;
        CurrentParticleData = particleData;
        Template.Spawn(effect.Scaled(1 / SceneObject.LocalScale.X), SceneObject);
        if (particleData.Prewarm)
        {
            effect.PrewarmParticles();
        }
    }

    private PositionBounds CalculateBounds(Camera camera, float scale) => new(
        Min: new Vector2(
            CalculateBoundaryPosition(camera, rightEdge, Anchor.TopRight, scale).X,
            CalculateBoundaryPosition(camera, topEdge, Anchor.TopRight, scale).Y),
        Max: new Vector2(
            CalculateBoundaryPosition(camera, leftEdge, Anchor.BottomLeft, scale).X,
            CalculateBoundaryPosition(camera, bottomEdge, Anchor.BottomLeft, scale).Y));

    /// <summary>How far the place must move, at a scale, to bring an edge onto a corner of the view.</summary>
    private Vector2 CalculateBoundaryPosition(Camera camera, SceneObject? edge, Vector2 viewportPosition, float scale) => edge is null
        ? Vector2.Zero
        : (camera.ViewportToWorld(viewportPosition) - Vector3.Lerp(SceneObject.Position, edge.Position, scale)).XY;

    private Vector3 GetTargetPositionOrDefault(int pointId, bool useFocusYPosition, bool clampToBounds)
    {
        var target = new Vector2((_bounds.Min.X + _bounds.Max.X) / 2, SceneObject.Position.Y);
        if (pointId >= 0 && pointId < focusPointObjects.Count)
        {
            var offset = SceneObject.Position - focusPointObjects[pointId].Position;
            target = new Vector2(offset.X, useFocusYPosition ? offset.Y : 0);
        }

        if (clampToBounds)
        {
            // A place that is higher than the view rests on its lower edge or hangs from its upper one.
            var y = target.Y < _bounds.Max.Y ? _bounds.Max.Y : MathF.Min(target.Y, _bounds.Min.Y);
            target = new Vector2(_bounds.Limit(target).X, y);
        }

        return target.WithZ();
    }

    private void ZoomAndMove(Vector3 target, float multiplier, float duration, Action? onComplete, bool animate)
    {
        var position = (multiplier > 1 ? _boundsZoomed : _bounds).Limit(target.XY * multiplier).WithZ();
        var scale = SceneObject.LocalScale * multiplier;
        if (animate)
        {
            SceneObject.TweenPosition(position, duration);
            SceneObject.TweenScale(scale, duration).OnComplete(onComplete);
        }
        else
        {
            SceneObject.Position = position;
            SceneObject.LocalScale = scale;
            onComplete?.Invoke();
        }
    }

    private readonly record struct PositionBounds(Vector2 Min, Vector2 Max)
    {
        public Vector2 Limit(Vector2 position) => Vector2.Min(Vector2.Max(position, Min), Max);
    }
}
