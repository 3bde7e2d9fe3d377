using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Vestrel.Autoplay;

/// <summary>
/// A disk of its own for the game's data folder, small and in memory, which a ballast file can fill to the last byte and leave again.
/// Mounting it takes root.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private const string Size = "16m";
    private const int LargestChunk = 1 << 20;

    private readonly string _mountPoint;

    private SmallDisk(string mountPoint) => _mountPoint = mountPoint;

    /// <summary>The game's data folder on this disk.</summary>
    public string DataFolder => Path.Join(_mountPoint, "Data");

    public bool IsFull { get; private set; }

    private string Ballast => Path.Join(_mountPoint, "ballast");

    /// <summary>Mounts a new disk there and copies the data folder onto it, leaving out the folders of the local server and other devices.</summary>
    public static SmallDisk Mount(string mountPoint, string dataFolder, IReadOnlyCollection<string> leftOut)
    {
        Directory.CreateDirectory(mountPoint);
        if (Run("mount", "-t", "tmpfs", "-o", $"size={Size}", "tmpfs", mountPoint) is { } error)
        {
            throw new StepFailedException($"a small disk could not be mounted, which takes root: {error}");
        }

        var disk = new SmallDisk(mountPoint);
        try
        {
            HashSet<string> apart = [.. leftOut.Append(mountPoint).Where(folder => folder != "").Select(Path.GetFullPath)];
            Copy(new DirectoryInfo(dataFolder), Directory.CreateDirectory(disk.DataFolder), apart);
            return disk;
        }
        catch
        {
            disk.Dispose();
            throw;
        }
    }

    /// <summary>Why no small disk can be mounted on this machine, or null when one can.</summary>
    public static string? WhyNotMountable(string folder)
    {
        var probe = Directory.CreateDirectory(Path.Join(folder, $"SmallDiskProbe-{Environment.ProcessId}")).FullName;
        try
        {
            return Run("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", probe) ?? Run("umount", probe);
        }
        finally
        {
            Directory.Delete(probe);
        }
    }

    /// <summary>Takes every free byte, as another program would.</summary>
    public void Fill()
    {
        var chunk = new byte[LargestChunk];
        using var ballast = File.OpenHandle(Ballast, FileMode.OpenOrCreate, FileAccess.Write);
        for (var size = LargestChunk; size > 0; size /= 2)
        {
            while (TryWrite(ballast, chunk.AsSpan(0, size)))
            {
            }
        }

        IsFull = true;
    }

    public void Free()
    {
        File.Delete(Ballast);
        IsFull = false;
    }

    public void Dispose()
    {
        // Lazily, since the game may still hold its log open.
        Run("umount", "--lazy", _mountPoint);
    }

    private static bool TryWrite(SafeFileHandle file, ReadOnlySpan<byte> bytes)
    {
        try
        {
            RandomAccess.Write(file, bytes, RandomAccess.GetLength(file));
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static void Copy(DirectoryInfo from, DirectoryInfo to, HashSet<string> leftOut)
    {
        foreach (var file in from.EnumerateFiles())
        {
            file.CopyTo(Path.Join(to.FullName, file.Name));
        }

        foreach (var folder in from.EnumerateDirectories().Where(folder => !leftOut.Contains(folder.FullName)))
        {
            Copy(folder, to.CreateSubdirectory(folder.Name), leftOut);
        }
    }

    private static string? Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            var error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : error.Trim();
        }
        catch (Exception error) when (error is IOException or System.ComponentModel.Win32Exception)
        {
            return error.Message;
        }
    }
}
