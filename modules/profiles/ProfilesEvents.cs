/*
 * Carry the new containers to listeners; ProfilesController raises each event after storing its
 * container in the accessor, so both give the same object.
 */
namespace Vestrel.Profiles;

public sealed class ProfilesLoadedEvent(object sender, ProfilesContainer profilesContainer) : EventData(sender)
{
    public ProfilesContainer ProfilesContainer { get; } = profilesContainer;
}

/// <summary>Always follows <see cref="ProfilesLoadedEvent"/>.</summary>
public sealed class ParametersLoadedEvent(object sender, ParametersContainer parametersContainer) : EventData(sender)
{
    public ParametersContainer ParametersContainer { get; } = parametersContainer;
}
