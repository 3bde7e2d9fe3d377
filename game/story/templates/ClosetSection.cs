/*
 * Sets up the closet's background and starter and registers the two instructions that use them.
 * One StoryLookSaver is shared by the name selection, the premade looks and the story closet. The
 * starter receives both closets as templates with their build functions, and StoryCloset wires up
 * the larger one.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The closet of the conversation scene. It lies over the whole stage, under the episode's transitions.</summary>
public static class ClosetSection
{
    private const string DressingRoom = "background_0001";

    public static void Build(SharedAssets shared, Stage stage, ICharacterLookHandler looks, IConversationSceneCleaner cleaner)
    {
        var saver = new StoryLookSaver(shared.Closet, shared.Reading, shared.Story);
        // Shared by the starter and the instruction that offers to skip the closet.
        var names = stage.Add(new ConversationNameSelectionController(shared.UI, shared.Reading, saver));

        // Taps pass through to the page, which brings back a HUD that has faded.
        var background = Kit.Plate("ClosetBackground", Palette.Night).Fill().Inactive()
            .With(Kit.Picture("Picture", ImageFit.Cover).Fill().Having(new AsyncSprite(DressingRoom)));
        var starter = Kit.Layer("Closet", SortingOrders.Scene).With(background).Add(new ConversationClosetStarter(
            shared.Closet,
            new ConversationClosetDataProvider(shared.Reading, shared.Closet),
            cleaner,
            Template.Of(() => PremadeLooksTemplate.Build(shared, saver)),
            Template.Of(() => StoryCloset(shared, saver)),
            stage.Transitions,
            background,
            names));
        stage.Root.With(starter);

        // Registered last, because the instructions capture the starter and the name selection
        // made above.
        stage.Instructions.Add("closet", () => new ClosetInstruction(starter));
        stage.Instructions.Add("choose_to_skip_closet", () => new ChooseToSkipClosetInstruction(shared.UI, looks, names));
    }

    /// <summary>
    /// The order follows the dependencies: the screen needs the name panel's graphic group, and the
    /// controller needs the screen, the panel and the lift.
    /// </summary>
    private static ConversationClosetController StoryCloset(SharedAssets shared, StoryLookSaver saver)
    {
        var name = NameTemplates.Panel(shared);
        // GetOrAdd takes the panel's own group if it has one, so the screen and the panel work on
        // the same group.
        var screen = ClosetScreenTemplate.Build(shared, name.SceneObject.GetOrAdd<GraphicGroup>());
        var root = Kit.Group("StoryCloset").Fill().With(screen.Root, name);
        // Works on the name panel alone, with the top HUD as its target layer; the rest of the
        // closet is not handed to it.
        var lift = root.Add(new MoveToOtherLayerController(shared.UI, name) { Layer = MoveToOtherLayerController.LayerToMoveTo.TopHud });
        var controller = root.Add(new ConversationClosetController(shared.Closet, saver, shared.UI, screen, name, lift));
        // Connected only here, since the screen is built before the controller that handles its
        // button.
        screen.SaveButton.Clicked.Add(controller.SaveLookClicked);
        return controller;
    }
}
