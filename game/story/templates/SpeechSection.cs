/*
 * Builds the bubbles, choices, hints and tap marks, then the controllers that work them, and adds
 * the instructions for lines, narration and choices. The controllers form a chain: the hub takes
 * the views, the cleaner takes the hub, the chat takes both, and the speech controller takes the
 * hub and the chat. The finished record supplies the later sections, which need the cleaner, hub,
 * chat and bubbles.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Lines, narration, choices and hints in the conversation scene.</summary>
public sealed record SpeechSection(
    ConversationComponentsController Hub,
    SpeechController Controller,
    ConversationSceneCleaner Cleaner,
    TextingModeController Texting,
    HintBubbleController Hints,
    SceneObject Bubbles)
{
    /// <summary>
    /// Lifts the tap marks over the visual choices and the item showcase, which lie on the same
    /// layer with order 0.
    /// </summary>
    private const int TapMarksOrder = 100;

    public static SpeechSection Build(SharedAssets shared, Stage stage, ConversationCharactersController characters)
    {
        var mode = shared.ConversationMode;
        var hints = Kit.Group("Hints").Fill().Add(new HintBubbleController(shared.Narrative, Template.Of(HintBubbleTemplate.Build)));
        var tags = PointsTagTemplate.Build(mode, stage.Camera);
        var lines = BubbleTemplates.CharacterBubbles(shared, stage.Camera);
        var narration = BubbleTemplates.NarrationBubbles();
        var choices = ChoiceTemplate.Build(shared);
        var (tapToContinue, freePremium) = (TapToContinue(), FreePremiumMessage());
        // A hint stays readable over a comic bubble that rises to the top of the screen.
        var bubbles = stage.Canvas("Bubbles", StageLayers.Bubbles).With(tags, lines, narration, hints, choices.With(freePremium));
        stage.Canvas("Taps", StageLayers.Foreground, TapMarksOrder).With(tapToContinue, TapMarkTemplate.Build());

        // One helper serves both the hub and the chat, so choices in the comic and replies in a
        // chat go through the same object.
        var picks = stage.Add(new ConversationChoiceEventsHelper(shared.Story, shared.Narrative, shared.Resources, shared.Profiles));
        // The order from here on follows the constructors: each controller needs one or more of
        // those before it.
        var hub = stage.Add(new ConversationComponentsController(
            mode, shared.Profiles, picks, characters, lines, narration, tags, choices, tapToContinue, freePremium));
        var cleaner = stage.Add(new ConversationSceneCleaner(hub));
        var texting = stage.Add(TextingTemplates.Controller(shared, stage, hub, cleaner, picks));
        var speech = stage.Add(new SpeechController(mode, hub, texting));
        // The canvas starts without views; the factory on it holds the picture and portrait
        // templates and the cleaner.
        var visualChoices = stage.Canvas("VisualChoices", StageLayers.Foreground).Add(
            new VisualChoiceViewFactory(VisualChoiceTemplate.Pictures(shared), VisualChoiceTemplate.Portraits(shared), cleaner));

        // Kinds registered with a state receive it from the factory for each instruction. The
        // stats controller for a choice is likewise fetched when the instruction is made, not
        // during this build.
        var kinds = stage.Instructions;
        kinds.Add("dialogue_line", state => new DialogueInstruction(speech, state, kinds));
        kinds.Add("narration", () => new NarrationInstruction(hub, kinds));
        kinds.Add("choice", () => new ChoiceInstruction(speech, shared.Story.Require<StoryStatsController>(), kinds));
        kinds.Add("visual_choice", () => new VisualChoiceInstruction(visualChoices, kinds));
        kinds.Add("show_points_overlay", () => new ShowPointsOverlayInstruction(tags));
        kinds.Add("hide_points_overlay", () => new HidePointsOverlayInstruction(tags));
        kinds.Add("show_hint_bubble", state => new ShowHintBubbleInstruction(hints, state));
        kinds.Add("hide_hint_bubble", state => new HideHintBubbleInstruction(hints, state));
        return new SpeechSection(hub, speech, cleaner, texting, hints, bubbles);
    }

    /// <summary>
    /// The chevron is added after the label, so the row places it behind the text.
    /// </summary>
    private static GraphicGroup TapToContinue() => Notice("TapToContinue", "Tap to continue", Palette.Paper, height: 76)
        .Place(Anchor.Bottom, y: 96)
        .With(Kit.Glyph("chevron_down", 36).Having(new AnimatedObject { ActiveLifecycleAnimation = Clips.Bob(height: -8, seconds: 1.1f) }));

    /// <summary>It lies in the gap between the bubble and the first option.</summary>
    private static GraphicGroup FreePremiumMessage() =>
        Notice("FreePremiumMessage", "This premium choice is on us!", Palette.LanternLight, height: 54).At(0, -35)
            .With(Kit.Glyph("sparkle", 32, Palette.LanternLight));

    /// <summary>
    /// The width starts at 0 and fits the content, with 36 of padding at either end. Wrapping is
    /// off so that the text stays on one line and the plate widens instead. The notice starts
    /// inactive, and the group returned lets its owner fade it.
    /// </summary>
    private static GraphicGroup Notice(string name, string text, Color color, float height)
    {
        var label = Kit.Label(TextStyle.Count.Sized(32).In(color), text);
        label.Wrap = false;
        return Kit.Plate(name, Palette.Night.WithAlpha(0.85f), Metrics.Round).Size(0, height).Inactive()
            .Row(gap: 14, padding: Insets.Symmetric(36, 0)).FitWidth().With(label)
            .Add(new GraphicGroup());
    }
}
