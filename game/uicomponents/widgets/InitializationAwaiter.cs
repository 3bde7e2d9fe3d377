namespace Vestrel.Folivar.UIComponents;

/// <summary>Lets a view say when it is ready to be seen.</summary>
public sealed class InitializationAwaiter : VyrnBehaviour
{
    public bool IsInitialized { get; set; }
}
