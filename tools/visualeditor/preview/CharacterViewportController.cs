namespace Vestrel.Folivar.VisualEditor;

/// <summary>Pans its object with a drag and zooms it with the wheel, no further than keeps the figure in view.</summary>
internal sealed class CharacterViewportController(Camera viewportCamera) : VyrnBehaviour
{
    public const float MinScale = 1;

    private Vector2 _originalPosition;
    private Vector2 _viewportSize;
    private bool _isDragging;

    public float ZoomSpeed { get; init; } = 0.5f;

    public float DragSpeed { get; init; } = 1;

    public float MaxScale { get; init; } = 3;

    // Nothing on the stage takes input, so whatever is hit is the toolbar, a panel, the console, an open list or a popup.
    private static bool IsPointerOverInterface => EventSystem.HitAt(Input.PointerPosition) is not null;

    private float Scale => SceneObject.LocalScale.X;

    protected override void OnStart()
    {
        _originalPosition = SceneObject.Position.XY;
        var bounds = SceneObject.GetAllInChildren<WorldDrawable>().Select(drawable => drawable.Bounds).ToList();
        _viewportSize = bounds.Count > 0 ? bounds.Aggregate((all, one) => all.Union(one)).Size : Screen.Size * viewportCamera.UnitsPerPixel;
    }

    protected override void OnUpdate()
    {
        Drag();
        Zoom();
    }

    private void Drag()
    {
        if (Input.WasReleased(PointerButton.Left))
        {
            _isDragging = false;
        }
        else if (Input.WasPressed(PointerButton.Left))
        {
            // This frame's movement is the way to the press, and no part of the drag.
            _isDragging = !IsPointerOverInterface;
        }
        else if (_isDragging && Input.PointerDelta != Vector2.Zero)
        {
            MoveTo(SceneObject.Position.XY + (Input.PointerDelta * viewportCamera.UnitsPerPixel * DragSpeed));
        }
    }

    private void Zoom()
    {
        var (before, after) = (Scale, Math.Clamp(Scale + (ZoomSpeed * Input.Wheel.Y), MinScale, MaxScale));
        if (Maths.Approximately(before, after) || IsPointerOverInterface)
        {
            return;
        }

        var pointer = viewportCamera.ScreenToWorld(Input.PointerPosition).XY;
        SceneObject.LocalScale = new Vector2(after);
        MoveTo(pointer - ((pointer - SceneObject.Position.XY) * after / before));
    }

    private void MoveTo(Vector2 position)
    {
        var reach = _viewportSize / 2 * (Scale - MinScale);
        SceneObject.Position = Vector2.Clamp(position, _originalPosition - reach, _originalPosition + reach).WithZ(SceneObject.Position.Z);
    }
}
