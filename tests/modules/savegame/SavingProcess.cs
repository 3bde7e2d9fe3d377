/*
 * Boots the runtime on the folder in args[0] and saves one diary state over and over, printing a
 * line after each awaited save, so that whoever started the process can tell from its output that
 * a save has come through.
 */
namespace Vestrel.Savegame.Tests;

/// <summary>This assembly run as a program: it saves into the given data folder until it is killed.</summary>
internal static class SavingProcess
{
    public const int EntryLength = 300_000;

    private static readonly TimeSpan LongestLife = TimeSpan.FromSeconds(30);

    public static void Main(string[] args)
    {
        Runtime.Boot(new RuntimeOptions(DataFolder: args[0], ContentFolder: args[0]));
        var holder = new DiaryAccessor();
        var provider = new FileStorageProvider(new StorageSettingsAccessor(new StorageSettings()), new StorageEncryptionSettings());
        var controller = new SaveController(container: null, new MultiSerializableContainer(holder), provider);
        holder.State.Entry = new string('x', EntryLength);

        // The day goes up between saves, so two saves in a row differ. The limit ends a process
        // that nobody kills.
        for (var life = System.Diagnostics.Stopwatch.StartNew(); life.Elapsed < LongestLife; holder.State.Day++)
        {
            MainThread.WaitFor(controller.SaveStates(), LongestLife);
            Console.WriteLine("saved");
        }
    }
}
