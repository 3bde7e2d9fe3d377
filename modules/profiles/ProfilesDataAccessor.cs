namespace Vestrel.Profiles;

/// <summary>Where every feature reads game data. Start-up fills it, and nothing may read it before <see cref="IsLoaded"/>.</summary>
public sealed class ProfilesDataAccessor
{
    public event Action? OnProfilesSet;

    public event Action? OnParametersSet;

    public ProfilesContainer ProfilesContainer { get; set; } = null!;

    public ParametersContainer ParametersContainer { get; set; } = null!;

    public bool IsLoaded => ProfilesContainer is not null && ParametersContainer is not null;

    public void SetProfilesContainer(ProfilesContainer container)
    {
        ProfilesContainer = container;
        OnProfilesSet?.Invoke();
    }

    public void SetParameters(ParametersContainer container)
    {
        ParametersContainer = container;
        OnParametersSet?.Invoke();
    }
}
