/*
 * Exercises file storage against real files in the test's data folder, from first load to
 * deletion. Each test sets up the file through the storage or by writing it directly, then
 * compares the bytes, text or folder listing on disk with what the calls returned. Encryption is
 * on unless a test turns it off, through a settings object the storage shares. The last test runs
 * a second process that saves until it is killed.
 */
using System.Diagnostics;

namespace Vestrel.Savegame.Tests;

public sealed class FileStorageTests : EngineTest
{
    /// <summary>
    /// Holds 14 characters but 15 bytes, since ë takes two in UTF-8; block padding then brings the
    /// encrypted file to 16.
    /// </summary>
    private const string Document = """{"name":"Zoë"}""";

    private static readonly byte[] Key = [.. Enumerable.Range(1, 32).Select(number => (byte)number)];
    /// <summary>
    /// Bytes 9 to 24 of the key, the 16 that one AES block needs.
    /// </summary>
    private static readonly byte[] Iv = Key[8..24];

    /// <summary>
    /// Handed to the storage by reference, so a test can change the switch or the key after the
    /// storage exists and the next call sees it.
    /// </summary>
    private readonly StorageEncryptionSettings _encryption = new()
    {
        Encrypt = true,
        EncryptionKey = Convert.ToBase64String(Key),
        Iv = Convert.ToBase64String(Iv),
    };

    private IStorage Storage => field ??= new FileStorage("Save", "game.sav", _encryption);

    private string SaveFolder => Path.Combine(DataFolder, "Save");

    private string SavePath => Path.Combine(SaveFolder, "game.sav");

    [Theory]
    [InlineData(false, 15)]
    [InlineData(true, 16)]
    public void A_first_start_is_empty_and_a_save_reads_back(bool encrypt, int fileLength)
    {
        _encryption.Encrypt = encrypt;
        Assert.Equal("", Await(Storage.Load()));
        // Reading throws if there is no file, so this also proves that the first load left an
        // empty one behind.
        Assert.Empty(File.ReadAllBytes(SavePath));

        Assert.True(Await(Storage.Save(Document)));

        Assert.Equal(Document, Await(Storage.Load()));
        Assert.Equal(fileLength, File.ReadAllBytes(SavePath).Length);
        Assert.Equal([SavePath], Directory.GetFiles(SaveFolder));
    }

    [Fact]
    public void An_encrypted_save_opens_with_openssl()
    {
        Await(Storage.Save(Document));

        // The tool gets the key and IV on its command line and the save file as it is, so the file
        // must be bare CBC ciphertext with no header before it.
        using var openssl = Start(
            "openssl", "enc", "-d", "-aes-256-cbc", "-K", Convert.ToHexString(Key), "-iv", Convert.ToHexString(Iv), "-in", SavePath);

        Assert.Equal(Document, openssl.StandardOutput.ReadToEnd());
    }

    [Fact]
    public void A_failed_save_leaves_the_old_file_and_keeps_the_key_out_of_the_log()
    {
        Await(Storage.Save(Document));
        var before = File.ReadAllBytes(SavePath);
        // The comma is outside the Base64 alphabet, so the next save fails while preparing the key
        // and must not touch the existing file.
        _encryption.EncryptionKey = "a secret, but not Base64";

        Assert.False(Await(Storage.Save("{}")));

        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("secret"));
        ExpectError("File Storage failed to save file game.sav");
    }

    [Fact]
    public void An_unreadable_file_is_kept_and_a_later_one_does_not_replace_it()
    {
        FileUtility.SaveToFile(SavePath, "the real save");
        Assert.Equal("", Await(Storage.Load()));
        // The unreadable file has been moved away by now; this load must not use up the next free
        // name, or the later file would not land on ".unreadable.2".
        Await(Storage.Load());
        FileUtility.SaveToFile(SavePath, "a later one");
        Await(Storage.Load());

        ExpectWarning("File Storage failed to load file game.sav");
        Assert.Equal("the real save", File.ReadAllText(SavePath + ".unreadable"));
        Assert.Equal("a later one", File.ReadAllText(SavePath + ".unreadable.2"));
    }

    /// <summary>
    /// Loading keeps trying for a while: a lock of 200 ms is outlasted, one of 2500 ms is not.
    /// </summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(2500, false)]
    public void A_save_held_by_another_program_is_read_once_let_go_and_otherwise_refused_but_never_set_aside(int heldFor, bool read)
    {
        Await(Storage.Save(Document));
        var before = File.ReadAllBytes(SavePath);
        using var held = new FileStream(SavePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        var holder = new Thread(() =>
        {
            Thread.Sleep(heldFor);
            held.Dispose();
        });
        holder.Start();

        // A wrong text would be recorded here as well as a failed load; the exact type check below
        // keeps it from passing as a refusal.
        var load = Record.Exception(() => Assert.Equal(Document, Await(Storage.Load())));
        // The file is opened without sharing, so nothing below can read it until the holder has
        // let go.
        holder.Join();

        Assert.Equal(read, load is null);
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.Equal([SavePath], Directory.GetFiles(SaveFolder));
        if (!read)
        {
            Assert.Contains(SavePath, Assert.IsType<IOException>(load).Message);
            ExpectWarning("File Storage failed to load file game.sav");
        }
    }

    [Fact]
    public void Files_are_deleted_by_name_by_pattern_or_all_at_once()
    {
        Array.ForEach(["1_a.json", "1_b.json", "12_a.json", "old/1_c.json"], name => Await(Storage.Save("{}", fileName: name)));

        Assert.False(Await(Storage.Delete("missing")));
        Assert.True(Await(Storage.Delete(["1_b.json", "missing"])));
        // Only one name is left to match: 1_b.json is already gone, 12_a.json lacks the underscore
        // after the 1, and old/1_c.json lies in a subfolder.
        Assert.Equal([Path.Combine(SaveFolder, "1_a.json")], Await(Storage.DeleteWithPattern("1_*.json")));

        Await(Storage.ResetSavedData());
        Assert.Empty(Directory.GetFileSystemEntries(SaveFolder));
    }

    [Fact]
    public void A_process_killed_while_saving_leaves_a_whole_document()
    {
        for (var round = 0; round < 8; round++)
        {
            // Every round works in the same folder, so a new process starts from whatever the
            // killed one left. Its first line of output guarantees that a file exists before the
            // first look.
            using var saver = Start("dotnet", typeof(SavingProcess).Assembly.Location, DataFolder);
            Assert.Equal("saved", saver.StandardOutput.ReadLine());

            // Whatever another process can see of the file is what a kill at that instant would leave.
            for (var glance = Chance.Range(1, 40); glance > 0; glance--)
            {
                AssertSaveIsWhole();
            }

            saver.Kill();
            saver.WaitForExit();
            AssertSaveIsWhole();
        }
    }

    private static Process Start(string program, params string[] arguments) =>
        Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            StandardOutputEncoding = System.Text.Encoding.UTF8,
        })!;

    /// <summary>
    /// A document cut short fails to parse, and one with a shortened entry fails the length check.
    /// </summary>
    private void AssertSaveIsWhole() =>
        Assert.Equal(SavingProcess.EntryLength, JsonNode.Parse(File.ReadAllText(SavePath))[nameof(DiaryAccessor)]["entry"].AsText.Length);
}
