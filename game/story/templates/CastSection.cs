/*
 * Puts together the controllers that bring characters on stage and dress them, and registers the
 * instructions that drive them. The one CharacterFactory is made first because the model, phone
 * and frame controllers all share it. ConversationCharactersController then receives those three,
 * and the instructions capture it or the look controller.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The figures of the conversation scene, and their looks.</summary>
public sealed record CastSection(ConversationCharactersController Characters, CharacterFactory Factory, CharacterLookController Looks)
{
    private const float BarHeight = 440;

    public static CastSection Build(SharedAssets shared, Stage stage)
    {
        var figures = stage.Group("Characters");
        var factory = stage.Add(new CharacterFactory(shared.Profiles, figures, ConversationCharacterTemplate.Addresses));
        var models = stage.Add(new ModelCharacterController(shared.Reading, stage.Camera, figures, factory, FocusBackground(stage)));
        var characters = stage.Add(new ConversationCharactersController(
            shared.ConversationMode,
            shared.Profiles,
            models,
            stage.Add(new PhoneCharacterController(shared.Reading, shared.InteractiveObjects, factory)),
            stage.Add(FrameTemplate.Controller(shared, stage, factory))));
        var looks = stage.Add(
            new CharacterLookController(shared.Reading, shared.Profiles, shared.LookConfig, shared.ItemProfileTypeMapping, shared.PlayerState));

        // Each entry is a function that makes a new instruction when called. Those that take the
        // state pass it on; zooming needs only the characters.
        var kinds = stage.Instructions;
        kinds.Add("enter", state => new EnterInstruction(characters, state));
        kinds.Add("exit", state => new ExitInstruction(characters, state));
        kinds.Add("zoom_in", () => new ZoomInInstruction(characters));
        kinds.Add("zoom_out", () => new ZoomOutInstruction(characters));
        kinds.Add("change_look", state => new ChangeLookInstruction(looks, state));
        kinds.Add("set_look", state => new SetLookInstruction(looks, state));
        kinds.Add("set_last_outfit", state => new SetLastOutfitInstruction(looks, state));
        return new CastSection(characters, factory, looks);
    }

    /// <summary>
    /// Builds a dimmed layer with a bar at the top and one at the bottom, on the backdrop layer of
    /// the stage.
    /// </summary>
    private static CharacterFocusBackgroundController FocusBackground(Stage stage)
    {
        var overlay = Kit.Plate("Overlay", Palette.Dim).Fill();
        // In both paths the slanted edge rises by 38 of 100 from left to right, about 167 of the
        // bar's 440 units, so the two edges run parallel. The offset and the negative margin push
        // the bars 20 beyond the screen, more than the outline's width of 6, which leaves only the
        // slanted outline in view.
        var top = Bar("TopBar", "M0 0H100V62L0 100Z").Across(Anchor.Top, BarHeight, y: 20, margin: -20);
        var bottom = Bar("BottomBar", "M0 38L100 0V100H0Z").Across(Anchor.Bottom, BarHeight, y: -20, margin: -20);
        return stage.Canvas("FocusBackground", StageLayers.Backdrop).With(overlay, top, bottom)
            .Add(new CharacterFocusBackgroundController([top, bottom], overlay));
    }

    /// <summary>A slanted edge, like the gutter between two panels of a comic.</summary>
    private static Shape Bar(string name, string path) => new Shape
    {
        Path = new ShapePath(path, 100, 100),
        Color = Palette.Night,
        Outline = new Outline(Palette.Lantern, 6),
        IsHitTarget = false,
    }.On(name);
}
