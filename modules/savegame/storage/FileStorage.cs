using System.Text;

namespace Vestrel.Savegame;

/// <summary>
/// Named files in one folder, encrypted when the settings say so. Every operation has ended when it returns. Failures are logged and
/// answered, save one: a file that is there but cannot be opened is not answered as empty.
/// </summary>
public sealed class FileStorage : IStorage
{
    private const string UnreadableSuffix = ".unreadable";
    private const string DamagedSuffix = ".damaged";
    private const string DeleteFailed = "File Storage failed to delete file {0} error: {1}";
    private const int OpenAttempts = 20;

    private static readonly TimeSpan OpenRetryInterval = TimeSpan.FromMilliseconds(50);

    private readonly GameLogger _logger = GameLogger.CreateLogger<FileStorage>(Color.Cyan);
    private readonly string _saveFolder;
    private readonly string _saveDirectory;
    private readonly string _saveFilename;
    private readonly StorageEncryptionSettings _storageEncryptionSettings;

    public FileStorage(string saveFolder, string saveFilename, StorageEncryptionSettings storageEncryptionSettings)
    {
        _saveFolder = saveFolder;
        _saveDirectory = Path.Join(Runtime.DataFolder, saveFolder);
        _saveFilename = saveFilename;
        _storageEncryptionSettings = storageEncryptionSettings;
        FileUtility.EnsureFolderExists(_saveDirectory);
    }

    private StringEncryptor? Encryptor =>
        _storageEncryptionSettings is { Encrypt: true } settings ? new StringEncryptor(settings.EncryptionKey, settings.Iv) : null;

    public Task<bool> Save(string data, bool isCritical = false, string? fileName = null)
    {
        fileName ??= _saveFilename;
        try
        {
            AtomicFile.WriteBytes(PathOf(fileName), ContentFor(data));
            _logger.LogVerboseInfo("File Storage saved file {0}", fileName);
            return Task.FromResult(true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full or read-only disk is the device's, not a fault of the game: the caller tells the player, and no report goes.
            _logger.LogWarning("File Storage failed to save file {0} error: {1}", fileName, error.Message);
            return Task.FromResult(false);
        }
        catch (Exception error)
        {
            _logger.LogError("File Storage failed to save file {0} error: {1}", fileName, error.Message);
            return Task.FromResult(false);
        }
    }

    /// <exception cref="IOException">
    /// The file is there but cannot be opened, even after a few tries: another program may hold it. Answering with no text would have
    /// the caller begin afresh, and save over it.
    /// </exception>
    public Task<string> Load(string? fileName = null)
    {
        fileName ??= _saveFilename;
        using var file = OpenForReading(fileName);
        try
        {
            return Task.FromResult(Encryptor?.DecryptFromStream(file) ?? new StreamReader(file).ReadToEnd());
        }
        catch (Exception error) when (error is not (IOException or UnauthorizedAccessException))
        {
            // Read, and found to be no text of ours: that is damage, and the copy is kept before the next save replaces it.
            file.Dispose();
            KeepCopy(fileName, UnreadableSuffix);
            _logger.LogWarning("File Storage failed to load file {0} error: {1}", fileName, error.Message);
            return Task.FromResult("");
        }
    }

    public Task<bool> Delete(IReadOnlyList<string?> fileNames)
    {
        var deletedAny = false;
        foreach (var fileName in fileNames.Select(name => name ?? _saveFilename))
        {
            try
            {
                deletedAny |= DeleteIfPresent(fileName);
            }
            catch (Exception error)
            {
                _logger.LogWarning(DeleteFailed, fileName, error.Message);
                return Task.FromResult(false);
            }
        }

        return Task.FromResult(deletedAny);
    }

    public Task<List<string>?> DeleteWithPattern(string searchPattern)
    {
        try
        {
            var paths = Directory.GetFiles(_saveDirectory, searchPattern).ToList();
            paths.ForEach(File.Delete);
            _logger.LogVerboseInfo("File Storage deleted files with pattern {0}", searchPattern);
            return Task.FromResult<List<string>?>(paths);
        }
        catch (Exception error)
        {
            _logger.LogWarning("File Storage failed to delete files with pattern {0} error: {1}", searchPattern, error.Message);
            return Task.FromResult<List<string>?>(null);
        }
    }

    public Task ResetSavedData()
    {
        try
        {
            Directory.CreateDirectory(_saveDirectory).Delete(recursive: true);
            Directory.CreateDirectory(_saveDirectory);
        }
        catch (Exception error)
        {
            _logger.LogWarning(DeleteFailed, _saveFolder, error.Message);
        }

        return Task.CompletedTask;
    }

    public Task DeleteAccount() => ResetSavedData();

    public void KeepDamagedCopy(string? fileName = null) => KeepCopy(fileName ?? _saveFilename, DamagedSuffix);

    private string PathOf(string fileName) => Path.Join(_saveDirectory, fileName);

    // Another program, such as a backup or a virus scanner, may hold the file for a moment.
    private FileStream OpenForReading(string fileName)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return new FileStream(PathOf(fileName), FileMode.OpenOrCreate, FileAccess.Read, FileShare.Read);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                if (attempt == OpenAttempts)
                {
                    _logger.LogWarning("File Storage failed to load file {0} error: {1}", fileName, error.Message);
                    throw new IOException(
                        $"{PathOf(fileName)} cannot be opened: another program may be using it. Close it, and start the game again.", error);
                }

                Thread.Sleep(OpenRetryInterval);
            }
        }
    }

    private byte[] ContentFor(string data)
    {
        if (Encryptor is not { } encryptor)
        {
            return Encoding.UTF8.GetBytes(data);
        }

        var ciphertext = new MemoryStream();
        encryptor.EncryptToStream(ciphertext, data);
        return ciphertext.ToArray();
    }

    private bool DeleteIfPresent(string fileName)
    {
        if (!File.Exists(PathOf(fileName)))
        {
            _logger.LogVerboseInfo("File Storage file {0} doesn't exist", fileName);
            return false;
        }

        File.Delete(PathOf(fileName));
        _logger.LogVerboseInfo("File Storage deleted file {0}", fileName);
        return true;
    }

    private void KeepCopy(string fileName, string suffix)
    {
        try
        {
            if (new FileInfo(PathOf(fileName)) is { Exists: true, Length: > 0 } file)
            {
                var content = File.ReadAllBytes(file.FullName);
                AtomicFile.WriteBytes(PlaceForCopy(file.FullName + suffix, content), content);
            }
        }
        catch (Exception error)
        {
            _logger.LogWarning("File Storage failed to keep a copy of file {0} error: {1}", fileName, error.Message);
            Log.Guard(() => MoveAside(PathOf(fileName), suffix));
        }
    }

    // Needs neither room nor the right to read, and the next save would replace a file that stayed.
    private static void MoveAside(string path, string suffix) =>
        File.Move(path, PlacesFor(path + suffix).First(place => !Path.Exists(place)));

    // An earlier copy may be the only real save: after one start with a wrong key, the file to set aside is a new player's.
    private static string PlaceForCopy(string path, byte[] content) =>
        PlacesFor(path).First(place => !File.Exists(place) || File.ReadAllBytes(place).SequenceEqual(content));

    private static IEnumerable<string> PlacesFor(string path) =>
        Enumerable.Range(1, int.MaxValue).Select(number => number == 1 ? path : $"{path}.{number}");
}
