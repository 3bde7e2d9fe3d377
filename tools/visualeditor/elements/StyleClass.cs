namespace Vestrel.Folivar.VisualEditor;

/// <summary>A named look of an element: the layout says what it is, and a controller switches it by the name.</summary>
internal sealed class StyleClass(string name, Action<bool>? restyle = null) : Component
{
    public string Name => name;

    public bool IsSet
    {
        get;
        set
        {
            field = value;
            restyle?.Invoke(value);
        }
    }
}
