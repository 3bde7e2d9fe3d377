/*
 * Builds the four tabs of the debug menu and wires their controls. A tab's constructor needs its
 * fields and toggles, while the toggles' handlers are methods of the tab, so controls are made
 * first, then the tab, then the handlers are added. Laying out the sections comes last, when the
 * tab's methods can be handed straight to Tool. DebugTemplates calls these methods and places the
 * tabs they return.
 */
using Vestrel.Folivar.Privacy;
using static Vestrel.Folivar.Debugging.DebugPieces;

namespace Vestrel.Folivar.Debugging;

internal static class DebugTabTemplates
{
    public static MainDebugTab MainTab(SharedAssets shared, SceneObject resetPanel)
    {
        var root = Page(nameof(MainDebugTab));
        var input = NumberInput();
        var (saving, interstitials) = (Kit.Toggle("SaveToggle"), Kit.Toggle("InterstitialToggle"));
        var speed = Readout("GameSpeed", TextStyle.Heading.In(Palette.Lantern)).Size(150, 0);
        // Made without an action, because the tab that handles it also needs this button in its
        // Parts. The handler is added once the tab exists.
        var seasonal = Tool("Seasonal packs");
        // The consent controller goes onto the same root as the tab. The reset panel comes from
        // the caller, which also places it; the tab just switches it on.
        var tab = root.Add(new MainDebugTab(
            shared.GameSystems, shared.UI, shared.Resources, root.Add(PrivacyTemplates.Consent(shared)), shared.CardCollection, shared.Profiles,
            new MainDebugTab.Parts(input, saving, interstitials, resetPanel, speed, seasonal)));
        saving.Changed.Add(tab.SaveToggleValueChanged);
        interstitials.Changed.Add(tab.InterstitialsToggleValueChanged);
        seasonal.Clicked.Add(tab.AddSeasonalClicked);

        return tab.With(
            input,
            Section(
                "Set to the number",
                Row(Tool("Keys", tab.SetKeysClicked), Tool("Gems", tab.SetGemsClicked), Tool("Coins", tab.SetCoinsClicked)),
                Row(Tool("Experience", tab.SetExperienceClicked), Tool("Points", tab.SetPointsClicked), Tool("Stars", tab.SetStarsClicked))),
            Section("Album", Row(Tool("Packs", tab.AddPermanentClicked), seasonal, Tool("Complete set", tab.CompleteCardSetClicked))),
            Section(
                "Speed",
                Row(Tool("Slower", tab.SubtractSpeed), speed, Tool("Faster", tab.AddSpeed), Tool("Normal", tab.ResetSpeed),
                    Tool("Number", tab.SetCustomSpeed))),
            Section("Quests", Row(Tool("Complete all", tab.CompleteDailyQuests), Tool("Reset all", tab.ResetDailyQuests))),
            Section(
                "Device",
                Captioned("Saving", saving),
                Captioned("Interstitials", interstitials),
                Row(Tool("Copy push token", tab.CopyFCMTokenToClipboard), Tool("Crash", tab.CauseCrashClicked)),
                Row(Tool("Server", tab.ZOLTClicked), Tool("Reset save", tab.ResetSaveClicked, ButtonLook.Primary))));
    }

    public static ParametersDebugTab ParametersTab(SharedAssets shared)
    {
        var facts = Section("Player");
        // Makes one caption and value row, adds it to the section and returns the value label for
        // the tab to fill.
        Label Fact(string caption)
        {
            var value = Readout(caption, TextStyle.Strong.Right.In(Palette.Lantern)).Flexible();
            facts.With(Captioned(caption, value));
            return value;
        }

        // Arguments are evaluated from left to right, so their order is also the order of the rows
        // on screen. It must match the order of the fields in Texts, or a value lands beside the
        // wrong caption.
        var texts = new ParametersDebugTab.Texts(
            Fact("Session"), Fact("Ad segment"), Fact("A/B test id"), Fact("A/B test group"), Fact("A/B test name"), Fact("Episodes read"),
            Fact("Campaign"));
        return Page(nameof(ParametersDebugTab)).With(facts)
            .Add(new ParametersDebugTab(shared.PlayerState, shared.ZoltUser, shared.MarketingState, shared.GameSystems, texts));
    }

    public static StoryDebugTab StoryTab(SharedAssets shared)
    {
        var (input, meterId) = (NumberInput(), Kit.TextField("MeterIdInput", "Meter id"));
        var (notes, conditions) = (Kit.Toggle("NotesToggle"), Kit.Toggle("ConditionsToggle"));
        // ToList matters: a lazy query would make new labels at each pass, and the tab would then
        // fill labels other than those on the screen.
        var counts = Enumerable.Range(0, PlayerConstants.EmojiCount).Select(_ => Readout("Count", TextStyle.Count)).ToList();
        // Both panels are built, and the tab picks the visible one at start. This one gets its
        // buttons further down, since they call methods of the tab.
        var reading = Section("Add the number to a meter", meterId);
        var notReading = Section("Meters", Kit.Label(TextStyle.Body.Left, "Open an episode to add points to its meters."));
        // Parts takes notReading before reading. Both fit either place, so the compiler would not
        // notice a swap.
        var tab = Page(nameof(StoryDebugTab)).Add(new StoryDebugTab(
            shared.GameSystems, shared.Story, shared.Narrative, shared.DebugState, shared.Reading,
            new StoryDebugTab.Parts(input, meterId, notReading, reading, notes, conditions, counts)));
        notes.Changed.Add(tab.ShowNotesPopupToggleValueChanged);
        conditions.Changed.Add(tab.ShowIfPopupToggleValueChanged);

        return tab.With(
            input,
            Section("Set to the number", Row([.. counts.Select((count, index) => EmojiButton(count, index, tab))])),
            reading.With(Row(
                Tool("Relationship", tab.AddRelationshipMeterPointsButtonClicked), Tool("Personality", tab.AddPersonalityMeterPointsButtonClicked))),
            notReading,
            Section("Popups while reading", Captioned("Every note", notes), Captioned("Every condition", conditions)));
    }

    public static ConsoleDebugTab ConsoleTab(SharedAssets shared)
    {
        // A plain Label instead of Readout, which turns rich text off: AppendLog writes colour
        // tags that have to be read as markup.
        var text = TextStyle.Body.Sized(30).In(Palette.Paper).TopLeft.Dress(new Label()).On("Log").FitHeight();
        var log = Kit.Plate("Console", Palette.Dim, Metrics.CellRadius).Flexible().With(Kit.VerticalScroll("Scroll", text).Fill(28));
        var tab = Page(nameof(ConsoleDebugTab)).Add(new ConsoleDebugTab(shared.GameSystems, text));
        text.MinFontSize = null;

        // The empty group at the end keeps a margin below the button.
        return tab.With(log, Row(Tool("Clear", tab.ClearConsole)), Kit.Group("Foot").Size(0, Metrics.Margin));
    }

    /// <summary>
    /// Returns the controller that parses the number, already attached to its text field. Each call
    /// makes a new field, so the main and story tabs do not share their input.
    /// </summary>
    private static InputFieldController NumberInput()
    {
        var field = Kit.TextField("NumberInput", "Number");
        return field.Add(new InputFieldController(field));
    }

    private static VyrnButton EmojiButton(Label count, int index, StoryDebugTab tab)
    {
        // The icon is found by number, so index 2 shows "emoji_2", with the count beside it.
        var button = Kit.Tappable(Kit.Plate($"Emoji{index}", Palette.Twilight, Metrics.CoverRadius)).Flexible().Row(gap: 16, align: Anchor.Center)
            .With(Kit.Icon($"emoji_{index}", 68), count);
        button.Clicked.Add(() => tab.OnEmojiCountButtonClicked(index));
        return button;
    }
}
