namespace Vestrel.Core;

/// <summary>Bindings given by name, to the components of its own scene object. In a template, <see cref="Bindings"/> is shorter.</summary>
public sealed class DataBinding(DataBindingController? dataBindingController) : VyrnBehaviour
{
    public DataBindingController? DataBindingController { get; } = dataBindingController;

    public IReadOnlyList<DataBindingInfo> PropertyBindings { get; init; } = [];

    public IReadOnlyList<DataBindingInfo> MethodBindings { get; init; } = [];

    protected override void OnStart()
    {
        if (DataBindingController.IsAlive())
        {
            DataBindingController.Bind(this);
        }
    }

    protected override void OnDestroy()
    {
        if (DataBindingController.IsAlive())
        {
            DataBindingController.Unbind(this);
        }
    }
}
