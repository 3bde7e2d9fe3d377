/*
 * Collects its layers on start and passes each to the layer container, which records it and
 * initialises it with this controller. Layers made later join through AddLayer, which first moves
 * them under this object. InitializationDone turns true only after the whole loop, so it can be
 * waited for before looking up a starting layer.
 */
namespace Vestrel.UI;

/// <summary>The service that owns the layers: those placed under it, then its starting layers. It has none until it has started.</summary>
public sealed class UIController(VyrnBehaviourContainer? container) : RegistrableVyrnBehaviour(container)
{
    private readonly GameLogger _uiLogger = GameLogger.CreateLogger<UIController>(UIConstants.LoggerColor);

    public IReadOnlyList<Template<UILayer>> StartingLayers { get; init; } = [];

    public bool InitializationDone { get; private set; }

    public LayerContainer Layers => field ??= new LayerContainer(this);

    public void AddLayer(UILayer layer)
    {
        layer.SceneObject.SetParent(SceneObject, keepWorldPose: true);
        Layers.AddLayer(layer);
    }

    protected override void OnStart()
    {
        base.OnStart();
        var placed = SceneObject.GetAllInChildren<UILayer>();
        // The templates are instantiated lazily, each when the loop reaches it, so the placed
        // layers are initialised before the first copy is made.
        foreach (var layer in placed.Concat(StartingLayers.Select(template => template.Instantiate(SceneObject))))
        {
            Layers.AddLayer(layer);
            _uiLogger.LogVerboseInfo("Added UI layer " + layer.SceneObject.Name + ".");
        }

        InitializationDone = true;
    }
}
