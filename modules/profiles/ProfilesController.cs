/*
 * Publishes the profiles and parameters through the accessor and as events. With remote profiles
 * off, the data is loaded at once; otherwise the updater's answer and a timer race, and whichever
 * comes first loads while the other finds nothing left to do. LoadAll takes its data from the
 * read-ahead if that has any, or else from the two loaders. A failure is kept in LoadError instead
 * of being thrown.
 */
namespace Vestrel.Profiles;

/// <summary>Loads the game data once, after giving the server a short time to update it.</summary>
public sealed class ProfilesController : EventScheduler
{
    private readonly GameLogger _logger = GameLogger.CreateLogger<ProfilesController>(Color.Green);
    private readonly ProfilesDataAccessor _profilesDataAccessor;
    private readonly IProfileObjectsProvider _provider;
    private readonly ProfilesLoader _profilesLoader;
    private readonly ParametersLoader _parametersLoader;
    private readonly RemoteProfilesUpdater _updater;
    private readonly ProfilesSettings _settings;
    private readonly GameDataReadAhead? _readAhead;

    /// <param name="readAhead">What was read of the same settings' files ahead of time, to be published in place of reading them.</param>
    public ProfilesController(
        ProfilesDataAccessor profilesDataAccessor,
        IProfileObjectsProvider provider,
        GameDataReadAhead? readAhead = null)
    {
        _profilesDataAccessor = profilesDataAccessor
            ?? throw new ArgumentNullException(nameof(profilesDataAccessor), "ProfileDataAccessor must be specified");
        _provider = provider;
        _profilesLoader = provider.CreateProfilesLoader();
        _parametersLoader = provider.CreateParametersLoader();
        _updater = provider.CreateRemoteUpdater();
        _settings = provider.GetProfilesSettings();
        // Kept only when it was made from the very same settings object, since other settings
        // could point to other folders.
        _readAhead = readAhead?.Settings == _settings ? readAhead : null;
        // Hooked up before any load, so that the updater can discard a download as soon as a
        // loader has failed to decode it.
        _profilesLoader.DownloadRejected += _updater.Discard;
        _parametersLoader.DownloadRejected += _updater.Discard;
    }

    public bool AutoLoadOnStart { get; init; } = true;

    public bool IsLoaded => _profilesDataAccessor.IsLoaded;

    /// <summary>Set when a built-in file stopped the load for good. It names the file, and is meant to be shown.</summary>
    public string? LoadError { get; private set; }

    /// <summary>
    /// A load that failed for good also ends the waiting, so a late answer or timer does not try
    /// again.
    /// </summary>
    private bool IsWaiting => !IsLoaded && LoadError is null;

    /// <summary>Files that arrive after the time-out are read at the next start.</summary>
    public void UpdateAndLoad()
    {
        if (!_settings.UseRemoteProfiles)
        {
            LoadAll();
            return;
        }

        // With a time-out of 5 seconds, an answer after 2 loads the data and the timer then does
        // nothing; an answer after 7 comes when the timer has already loaded, and is ignored.
        ScheduleIn(OnUpdateTimedOut, _settings.RemoteUpdateTimeoutInSeconds);
        _updater.RequestProfiles(OnUpdated);
    }

    public void LoadAll()
    {
        try
        {
            LoadError = null;
            // This may block until the worker has finished. The results can be taken once, so a
            // later call reads the files through the loaders.
            if (_readAhead is not null && _readAhead.TryTake(out var profiles, out var parameters))
            {
                // Take throws a failure stored by the worker, so profiles are published before a
                // fault in the parameters shows, just as with the loaders below.
                SetProfiles(profiles.Take());
                SetParameters(parameters.Take());
            }
            else
            {
                SetProfiles(_profilesLoader.LoadAll());
                SetParameters(_parametersLoader.Load());
            }
        }
        catch (GameDataException failure)
        {
            // Profiles published before the parameters failed stay in the accessor; on a first
            // load IsLoaded still remains false, because it needs both containers.
            LoadError = failure.Message;
            _logger.LogError("{0}", LoadError);
        }
    }

    protected override void OnStart()
    {
        if (AutoLoadOnStart)
        {
            UpdateAndLoad();
        }
    }

    private void OnUpdated()
    {
        if (IsWaiting)
        {
            LoadAll();
        }
    }

    private void OnUpdateTimedOut()
    {
        if (IsWaiting)
        {
            _logger.LogWarning("Remote profiles update timeout. Loading local profiles.");
            LoadAll();
        }
    }

    private void SetProfiles(Dictionary<Type, Dictionary<int, Profile>> profiles)
    {
        var container = _provider.CreateProfilesContainer(profiles);
        // Stored before the event, so handlers can read profiles through the accessor. On a first
        // load the parameters are not there yet.
        _profilesDataAccessor.SetProfilesContainer(container);
        CallEvent(new ProfilesLoadedEvent(this, container));
    }

    private void SetParameters(Dictionary<Type, Parameters?> parameters)
    {
        var container = _provider.CreateParametersContainer(parameters);
        _profilesDataAccessor.SetParameters(container);
        CallEvent(new ParametersLoadedEvent(this, container));
    }
}
