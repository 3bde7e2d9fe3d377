namespace Vestrel.Profiles;

/// <summary>Chooses between the downloaded and the built-in copy of a file. A bad download never stops the game.</summary>
public abstract class GameDataLoader(ProfilesSettings settings, bool preferDownloads)
{
    /// <summary>Tells the key of a downloaded file that could not be used and should be thrown away.</summary>
    public event Action<string>? DownloadRejected;

    protected GameLogger Logger => field ??= GameLogger.CreateLogger(GetType().Name, Color.Green);

    /// <summary>The built-in text; empty when there is no such file.</summary>
    public string LoadLocal(string key) => FileUtility.LoadFile(BundledPath(key));

    /// <summary>The downloaded text, or else the built-in one.</summary>
    public string LoadRemote(string key) => File.Exists(DownloadPath(key)) ? File.ReadAllText(DownloadPath(key)) : LoadLocal(key);

    protected static string NamesOf(IEnumerable<Type> types) => string.Join(", ", types.Select(type => type.Name));

    protected string GetJson(string key) => preferDownloads ? LoadRemote(key) : LoadLocal(key);

    /// <exception cref="GameDataException">The built-in copy was needed and cannot be used.</exception>
    protected T Load<T>(string key, Func<string, T> decode)
    {
        if (preferDownloads && File.Exists(DownloadPath(key)))
        {
            try
            {
                return decode(ReadDocument(DownloadPath(key)));
            }
            catch (Exception error)
            {
                Logger.LogError("The downloaded file {0} cannot be loaded; using the built-in copy: {1}", DownloadPath(key), error.Message);
                DownloadRejected?.Invoke(key);
            }
        }

        try
        {
            return decode(File.Exists(BundledPath(key)) ? ReadDocument(BundledPath(key)) : "");
        }
        catch (Exception error)
        {
            throw new GameDataException(BundledPath(key), error);
        }
    }

    // The parser takes an emptied file, or a few stray bytes, for a value without records.
    private static string ReadDocument(string path) =>
        File.ReadAllText(path) is var text && text.AsSpan().TrimStart() is ['[' or '{', ..]
            ? text
            : throw new InvalidDataException("It holds no JSON list or object.");

    private string BundledPath(string key) => ProfilesSettings.FileFor(key, settings.BundledProfilesDirectory);

    private string DownloadPath(string key) => ProfilesSettings.FileFor(key, settings.RemoteProfilesDirectory);
}
