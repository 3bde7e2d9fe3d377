/*
 * Proves, with a tool independent of the game, that a finished game leaves its save encrypted with
 * the configured key and IV. The constructor rewrites the linked settings and reboots; the test
 * then plays up to the loaded game, shuts down, decrypts the file with openssl and searches the
 * log for the key. Key and Iv feed both the settings and the openssl command, so the two sides
 * cannot differ.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Vestrel.Folivar.Privacy;
using Vestrel.UI;

namespace Vestrel.Folivar.Tests;

/// <summary>The game on links to the real content, with encryption switched on in its settings.</summary>
public sealed partial class EncryptedSaveTests : EngineTest
{
    private static readonly byte[] Key = [.. Enumerable.Range(101, 32).Select(number => (byte)number)];
    private static readonly byte[] Iv = [.. Enumerable.Range(7, 16).Select(number => (byte)number)];

    public EncryptedSaveTests()
    {
        LinkContent();
        var settings = Path.Combine(ContentFolder, "settings.json");
        var text = File.ReadAllText(settings);
        // With the link deleted first, WriteAllText makes a file of its own instead of writing
        // through to the real content.
        File.Delete(settings);
        var encryption = $$"""
            "encryption": {"encrypt": true, "key": "{{Convert.ToBase64String(Key)}}", "iv": "{{Convert.ToBase64String(Iv)}}"}
            """;
        File.WriteAllText(settings, EncryptionSection().Replace(text, encryption, 1));
        Reboot();
    }

    [Fact]
    public void The_save_of_a_closed_game_opens_with_openssl_and_the_key_is_never_logged()
    {
        var loaded = false;
        EventQueue.Subscribe<GameLoadedEvent>(_ => loaded = true);
        EventQueue.Subscribe<ViewShownEvent>(shown => (shown.Sender as PrivacyPopupView)?.ConfirmButtonClicked());
        TessavelGame.Start();
        RunUntil(() => loaded);
        Run(1);
        Runtime.Shutdown();

        var save = Path.Combine(DataFolder, "Save", "game.sav");
        Assert.Equal(0, File.ReadAllBytes(save).Length % 16);
        using var openssl = Process.Start(new ProcessStartInfo(
            "openssl",
            ["enc", "-d", "-aes-256-cbc", "-K", Convert.ToHexString(Key), "-iv", Convert.ToHexString(Iv), "-in", save])
        {
            RedirectStandardOutput = true,
        })!;
        // Output is read to its end before WaitForExit: openssl would stall on a full pipe, and
        // the wait would never end.
        var document = JsonNode.Parse(openssl.StandardOutput.ReadToEnd());
        openssl.WaitForExit();

        Assert.Equal(0, openssl.ExitCode);
        Assert.IsType<JsonObject>(document["PlayerStateAccessor"]);
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains(Convert.ToBase64String(Key)));
    }

    /// <summary>
    /// The match stops at the first closing brace, so the section must hold no nested object.
    /// </summary>
    [GeneratedRegex("\"encryption\":\\s*\\{[^}]*\\}")]
    private static partial Regex EncryptionSection();
}
