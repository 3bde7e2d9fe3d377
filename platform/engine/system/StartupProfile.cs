using System.Runtime;
using System.Security.Cryptography;

namespace Vestrel.Engine;

/// <summary>
/// Has .NET note which methods it compiles while the game starts, and compile those again on other cores at the next start, ahead of
/// the main thread's need for them. The runtime trusts the notes that it reads and fails on damaged ones, so each is sealed with a
/// digest when it is written, and one that does not match its digest is deleted before the runtime can see it.
/// </summary>
public static class StartupProfile
{
    public const string FileName = "startup.profile";
    public const string DigestSuffix = ".digest";

    private static string? _path;
    private static string? _problem;

    static StartupProfile() => StaticState.OnReset(() => (_path, _problem) = (null, null));

    /// <summary>Starts noting, and compiling what the last start noted. Call it on the main thread, once the engine has booted.</summary>
    public static void Begin(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!Keep(path))
        {
            _problem = $"{path} did not match its digest, so it was deleted and is noted afresh.";
            if (File.Exists(path))
            {
                Log.Warning($"{path} does not match its digest and cannot be deleted, so nothing is noted.");
                return;
            }
        }

        _path = path;
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>
    /// Stops noting, and writes the notes and seals them on a worker: the runtime writes them a few bytes at a time, some thousands of
    /// calls to the system that the main thread need not wait for. Later calls do nothing.
    /// </summary>
    public static async Task Finish()
    {
        if (_path is not { } path)
        {
            return;
        }

        _path = null;
        if (_problem is { } problem)
        {
            Log.Warning(problem);
        }

        try
        {
            await Workers.Run(() =>
            {
                ProfileOptimization.StartProfile(null);
                Seal(path);
            });
        }
        catch (IOException error)
        {
            Log.Warning($"The start-up profile cannot be sealed, so the next start compiles everything itself: {error.Message}");
        }
    }

    /// <summary>
    /// Answers whether the notes at the path may be read: they are missing, or they match their digest. Damaged ones are deleted, with
    /// their digest, where that can be done; where it cannot, they are left unread all the same.
    /// </summary>
    public static bool Keep(string path)
    {
        var digestPath = path + DigestSuffix;
        try
        {
            if (!File.Exists(path) || File.Exists(digestPath) && File.ReadAllText(digestPath) == DigestOf(path))
            {
                return true;
            }

            File.Delete(path);
            File.Delete(digestPath);
            return false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return !File.Exists(path);
        }
    }

    /// <summary>Writes the digest of the notes at the path beside them; none where there are none.</summary>
    /// <exception cref="IOException">The digest cannot be written.</exception>
    public static void Seal(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                AtomicFile.WriteText(path + DigestSuffix, DigestOf(path));
            }
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException($"{path}{DigestSuffix} cannot be written: {error.Message}", error);
        }
    }

    private static string DigestOf(string path) => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
}
