/*
 * Builds the testers' interface in code and wires its buttons to the views. Register offers the
 * two menus as factories under their type names, while BuildSection puts the episode panel, the
 * finish button and their controllers on a stage. The private methods each build one view,
 * creating the controls first because the views take them in their constructors, and then binding
 * clicks to the finished view.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The testers' tools for episodes.</summary>
internal static class ReadingDebugTemplates
{
    public static void Register(SharedAssets shared)
    {
        // The name must match the one given to ShowMenu; ConversationDebugView asks for
        // nameof(NotesView).
        Catalogue.AddTemplate(nameof(NotesView), Notes);
        Catalogue.AddTemplate(nameof(StoryDebugView), () => StoryDebug(shared));
    }

    public static void BuildSection(SharedAssets shared, Stage stage, InterfaceRoot ui, ConversationFlowController flow)
    {
        // Starts inactive, and ConversationDebugController then activates it in a debug run or
        // destroys it in any other.
        var panel = Panel(shared, flow).Inactive();
        var finishButton = Kit.Button("ConfirmFinishButton", "Finish episode", ButtonLook.Positive, width: 560).Place(Anchor.Bottom, y: 120);
        // The finish button is a sibling of the panel and not its child, so it outlives a
        // destroyed panel and the waiting instruction can still show it.
        ui.Content.With(panel, finishButton);
        stage.Add(new ConversationDebugController(panel));

        var finish = stage.Add(new DebugFinishConversationController(finishButton));
        finishButton.Clicked.Add(finish.FinishConversationClicked);
        // Each call of the factory makes a new instruction, but they share one controller and so
        // one button and one callback.
        stage.Instructions.Add(InstructionTypes.DebugFinishConversation, () => new DebugFinishConversationInstruction(finish));
        // Attached to the panel, so it goes when the panel is destroyed.
        panel.Add(new InstructionExecutionDebugController(ui.Controller, shared.DebugState));
    }

    private static ConversationDebugView Panel(SharedAssets shared, ConversationFlowController flow)
    {
        var (episode, instruction) = (Number("ConversationId", Palette.Haze), Number("InstructionId", Palette.Lantern));
        // Created empty because the view needs it in its constructor, while the buttons that fill
        // it need the view's methods. It is a group of its own so that the view can hide the
        // buttons during camera moves and leave the two ids in sight.
        var navigation = Kit.Group("Navigation").Column(gap: 14);
        var view = Kit.Plate("DebugPanel", Palette.Night.WithAlpha(0.8f), Metrics.CellRadius).Place(Anchor.TopLeft, 24, -210).Size(112, 0)
            .Column(gap: 8, padding: Insets.Symmetric(6, 16)).FitHeight().With(episode, instruction, navigation)
            .Add(new ConversationDebugView(shared.Reading, shared.UI, flow, navigation, episode, instruction));

        navigation.With(
            Tool("DebugBackward", "replay", decides: true, view.BackwardButtonClicked),
            Tool("DebugPrevious", "back", decides: true, view.PreviousButtonClicked),
            Tool("DebugForward", "fast_forward", decides: true, view.ForwardButtonClicked),
            Tool("DebugFinish", "flag", decides: true, view.FinishConversation),
            Tool("DebugNotes", "edit", decides: false, view.NotesButtonClicked));
        return view;
    }

    private static NotesView Notes()
    {
        var rows = Kit.Group("Notes").Column(gap: 16, padding: Insets.Symmetric(Metrics.Margin, 0)).FitHeight();
        // Inactive until NotesView calls Show on it. One editor serves all the rows, and Init
        // refills it for each note.
        var editor = NoteEditor().Inactive();
        var page = Kit.Page(nameof(NotesView), "Notes");
        var view = page.Menu(new NotesView(rows, Template.Of(NoteRow), editor) { IgnoreBackground = true }, Kit.VerticalScroll("Scroll", rows).Fill());
        page.Header.With(Tool("AddNote", "plus", decides: false, view.AddNewNoteClicked).Place(Anchor.Right, x: -Metrics.Margin));
        // The editor is added to the view itself, outside the scrolling rows.
        return view.With(editor);
    }

    private static SingleNoteView NoteRow()
    {
        // With rich text off, a value such as "<b>x</b>" is shown with its tags, as it is stored.
        var text = TextStyle.Strong.Left.Dress(new Label { RichText = false }).On("Note");
        var (edit, delete) = (Kit.RoundButton("EditNote", "edit", decides: false, 84), Kit.RoundButton("DeleteNote", "trash", decides: true, 84, Palette.Coral));
        return Kit.Panel("NoteRow").Size(0, 128).Row(gap: 20, padding: Insets.Symmetric(32, 8)).With(text.Flexible(), edit, delete)
            .Add(new SingleNoteView(text, edit, delete));
    }

    private static NoteEditorView NoteEditor()
    {
        var frame = Kit.Popup("NoteEditor");
        var (key, value) = (Kit.TextField("KeyInput", "Key"), Kit.TextField("ValueInput", "Value"));
        var (saveToStory, addNumbers) = (Kit.Toggle("SaveToStory"), Kit.Toggle("AddNumbers"));
        var save = Kit.Button("SaveNote", "Save");
        var root = frame.With(key, value, Captioned("Save to story", saveToStory), Captioned("Add numbers", addNumbers), save);
        // Takes the popup's own GraphicGroup for fading and its title label, which Init rewrites
        // with the key being edited.
        var editor = root.Add(new NoteEditorView(root.Require<GraphicGroup>(), key, value, frame.Title, saveToStory, addNumbers));
        save.Clicked.Add(editor.SaveNote);
        // A popup without a close button is allowed; the editor then closes only after a save.
        frame.Close?.Clicked.Add(editor.Exit);
        return editor;
    }

    private static StoryDebugView StoryDebug(SharedAssets shared)
    {
        // One field serves the four read and load commands, and the button pressed decides whether
        // its number is taken as an id or as a position.
        var input = Kit.TextField("EpisodeInput", "Episode id or number");
        var view = new StoryDebugView(shared.Story, input.Add(new InputFieldController(input)));
        return Kit.Popup(nameof(StoryDebugView), "Go to an episode").Menu(
            view,
            input,
            Kit.ButtonRow(Command("Read id", view.ReadConversationWithIdClicked), Command("Read number", view.ReadConversationWithIndexClicked)),
            Kit.ButtonRow(Command("Load id", view.LoadConversationWithIdClicked), Command("Load number", view.LoadConversationWithIndexClicked)),
            Command("Reset current episode", view.ResetCurrentConversationClicked));
    }

    private static Label Number(string name, Color color) => TextStyle.Caption.In(color).Dress(new Label { Wrap = false }).On(name).Size(0, 38);

    private static SceneObject Captioned(string caption, Toggle toggle) =>
        Kit.Group("Setting").Size(0, 80).Row().With(Kit.Label(TextStyle.Strong.OnPaper.Left, caption).Flexible(), toggle);

    private static VyrnButton Tool(string name, string glyph, bool decides, Action onClick) =>
        Wired(Kit.RoundButton(name, glyph, decides, 84), onClick);

    /// <summary>
    /// The object's name is made from the caption, "Read id" giving "ReadId", so captions in one
    /// popup should differ.
    /// </summary>
    private static PlateButton Command(string text, Action onClick) => Wired(Kit.Button(text.ToPascalCase(), text, ButtonLook.Quiet), onClick);

    /// <summary>
    /// Generic so that the caller gets back its own button type and can wire and place it in one
    /// expression.
    /// </summary>
    private static T Wired<T>(T button, Action onClick) where T : Button
    {
        button.Clicked.Add(onClick);
        return button;
    }
}
