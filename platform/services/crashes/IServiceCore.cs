namespace Vestrel.Services;

public enum DependencyCheck
{
    Available,
    Missing,
    Outdated,
}

/// <summary>What crash reports and push messages have in common, and must wait for.</summary>
public interface IServiceCore
{
    /// <summary>Stands for this app at the service. Not to be read before the dependencies are available.</summary>
    string DefaultApp { get; }

    Task<DependencyCheck> CheckDependencies();
}

public sealed class LocalServiceCore(DependencyCheck answer = DependencyCheck.Available) : IServiceCore
{
    public string DefaultApp => Device.AppIdentifier;

    public async Task<DependencyCheck> CheckDependencies()
    {
        await Wait.NextFrame;
        return answer;
    }
}
