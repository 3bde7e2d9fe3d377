/*
 * Joins a canvas with a container of views, through which views are looked up, opened, closed and
 * removed. The controller has to call Initialize first, since that builds the container and Views
 * throws until then. Activating or deactivating the layer only switches its canvas, so the views
 * keep their state.
 */
namespace Vestrel.UI;

/// <summary>A canvas that holds views of one kind. Those that the scene has put directly under it are its first views.</summary>
public abstract class UILayer<T> : UILayer
    where T : UIView
{
    public ViewContainer<T> Views
    {
        get => field ?? throw new InvalidOperationException($"{this} has not been initialised by a UI controller yet.");
        private set;
    }

    public Canvas Canvas => field ??= SceneObject.GetOrAdd<Canvas>();

    protected GameLogger Logger { get; } = GameLogger.CreateLogger<UILayer>(UIConstants.LoggerColor);

    /// <summary>
    /// Children without a matching view yield null, which OfType drops. Views nested deeper are not
    /// picked up.
    /// </summary>
    public override void Initialize(UIController uiController) =>
        Views = new ViewContainer<T>(
            [.. SceneObject.Children.Select(child => child.Get<T>()).OfType<T>()], SceneObject, Logger, uiController);

    public override void Clear() => Views.RemoveAll(close: false);

    public override void Activate() => Canvas.Enabled = true;

    public override void Deactivate() => Canvas.Enabled = false;

    /// <summary>
    /// A view that is still opening or already closing does not count as open, nor does an unknown
    /// name.
    /// </summary>
    public bool IsViewOpen(string viewName) => Views.TryGetView(viewName, out var view) && view.State == ViewState.Open;

    public void ToggleView(string viewName, bool shouldOpen)
    {
        if (!Views.TryGetView(viewName, out var view))
        {
            Logger.LogWarning("Trying to toggle a non-existing view " + viewName + ".");
        }
        else if (shouldOpen)
        {
            view.Open();
        }
        else
        {
            view.Close();
        }
    }

    /// <summary>Derived types do not count.</summary>
    public bool ViewExistsOnLayer(Type type) => Views.GetView(type) is not null;

    public void ToggleTouch(bool enable)
    {
        Canvas.ReceivesInput = enable;
        // Views have canvases of their own, so the layer's setting alone is not enough. Inactive
        // ones are included so that a closed view follows the setting when it opens again.
        SceneObject.GetAllInChildren<Canvas>(includeInactive: true).ForEach(canvas => canvas.ReceivesInput = enable);
    }

    public void AssignCamera(Camera camera) => (Canvas.Mode, Canvas.Camera) = (CanvasMode.Camera, camera);

    /// <summary>
    /// The order of a nested canvas takes effect only when it overrides the sorting of its parent.
    /// </summary>
    public void SetLayerOrder(int order) => (Canvas.OverridesSorting, Canvas.SortingOrder) = (true, order);

    protected override void OnWake()
    {
        base.OnWake();
        Logger.SetTag(SceneObject.Name);
        // Reading the property adds a missing canvas now rather than at its first use.
        _ = Canvas;
    }
}
