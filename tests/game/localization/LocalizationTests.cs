/*
 * Checks how labels, composed values and asset lookups behave when the language changes, against a
 * tiny Spanish table and three English instruction files. The constructor writes these into the
 * assets folder, reboots, and only then spawns the controller that answers locale requests. xUnit
 * builds the class anew for each test, so each one starts from this same set-up.
 */
using Vestrel.Folivar.UIComponents;
using Vestrel.Localization;

namespace Vestrel.Folivar.Tests;

public sealed class LocalizationTests : EngineTest
{
    private readonly LocalizationController _controller;

    public LocalizationTests()
    {
        Write("Localization/locales.json", """{"es": "Español"}""");
        Write("Localization/es/UI.json", """{"Hello {0}": "Hola {0}", "Free": "Gratis"}""");
        // The missing 3 is deliberate: the test that counts up to the first gap depends on it.
        foreach (var id in new[] { 1, 2, 4 })
        {
            Write($"Episodes/en/instructions{id}.json", "[]");
        }

        Reboot();
        _controller = Spawn(new LocalizationController());
        Step();
    }

    [Fact]
    public void Open_labels_follow_a_switch_of_language_unless_they_were_given_a_plain_value()
    {
        // The four cases in turn: a format with arguments is translated and filled again ("Hola
        // Ann"), a text without an entry stays, a replaced text no longer shows its old
        // translation, and a value given through SetTextValue stays "Free" although the table has
        // "Gratis".
        LocalizedText[] labels = [Label(""), Label("Untranslated"), Label("Free"), Label("Free")];
        labels[0].SetText("Hello {0}", ["Ann"]);
        labels[2].SetText("25");
        labels[3].SetTextValue("Free");

        EventQueue.CallEvent(new RequestLocaleChange(this, "es"));
        Run(1);

        Assert.Equal(["Hola Ann", "Untranslated", "25", "Free"], labels.Select(label => label.Text));
    }

    [Fact]
    public void A_composite_value_is_put_together_in_the_language_of_the_moment_it_is_read()
    {
        var price = new CompositeLocalizedValue("{0}: {1}", new LocalizedValue("UI", "Free"), new LocalizedValue("UI", "Untranslated"));
        Assert.Equal("Free: Untranslated", price.Value);

        // The same object is read on both sides of the switch, so a value worked out once and kept
        // would fail here.
        EventQueue.CallEvent(new RequestLocaleChange(this, "es"));
        Run(1);
        Assert.Equal("Gratis: Untranslated", price.ToString());
    }

    [Fact]
    public void A_stray_brace_is_shown_as_it_is()
    {
        Assert.Equal("Hi {Ann", Label("Hi {Ann").Text);
        ExpectWarning("unformatted");
    }

    [Fact]
    public void An_unknown_language_changes_nothing()
    {
        Await(_controller.SetLocale("fr-CA"));

        ExpectWarning("Locale with code fr-CA not found.");
        Assert.Equal("en", Locales.Selected.Code);
    }

    [Theory]
    [InlineData("Instructions", "1 2 3 4", 1)]
    [InlineData("Instructions", "3 1", -1)]
    [InlineData("Instructions", "1 2 4", 2)]
    [InlineData("Nothing", "1", -1)]
    public void Available_assets_are_counted_up_to_the_first_gap(string table, string ids, int last) =>
        Assert.Equal(last, LocalizationUtility.IndexOfLastAvailableAsset(table, ids.Split(' ').Select(id => $"instructions{id}")));

    /// <summary>
    /// Spanish has a UI table but no instruction files, so only the English ones can answer.
    /// </summary>
    [Fact]
    public void A_language_without_any_episodes_reads_the_English_ones()
    {
        Locales.Selected = Locales.Find("es")!;

        Assert.True(LocalizationUtility.HasAsset("Instructions", "instructions1"));
    }

    private static LocalizedText Label(string text) => Spawn(Kit.Label(TextStyle.Body, text));

    private void Write(string path, string text) => AtomicFile.WriteText(Path.Combine(Catalogue.AssetsFolder, path), text);
}
