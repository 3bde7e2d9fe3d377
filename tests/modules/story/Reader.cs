/*
 * Lets one object, Reader, play every role the flow handler needs from a game: loader, context
 * provider, instruction factory, state keeper and view. The context is built from Bookmark, and
 * the callbacks for started, finished and undone instructions keep Bookmark up to date. Leave
 * completes it with the notes, after which it can be given to a new Reader to resume. Its nested
 * Line enters Waiting when executed and leaves it when ended or interrupted.
 */
using Vestrel.Story.Extensions;

namespace Vestrel.Story.Tests;

/// <summary>What a game would save of an episode.</summary>
internal sealed class Bookmark
{
    /// <summary>
    /// Ids in the order they were finished. Undoing removes by index and not by id, so the
    /// positions here must match those the flow handler counts by.
    /// </summary>
    public List<int> Completed { get; } = [];

    public int Current { get; set; } = Instruction.NoInstructionId;

    public Dictionary<string, string> Notes { get; set; } = [];

    public int TimesFinished { get; set; }
}

/// <summary>A small game around the interpreter, whose "line" and "choice" instructions wait for <see cref="Tap"/>.</summary>
internal sealed class Reader
    : IConversationReader, IConversationStatesHandler, IConversationContextProvider, IConversationLoader, IInstructionFactory,
        IPostSilentExecutionHandler
{
    private readonly string? _file;

    public Reader(EventScheduler scheduler, string? file, Bookmark? bookmark = null)
    {
        _file = file;
        Bookmark = bookmark ?? new Bookmark();
        // Created last, so that a callback into this object finds the file and the bookmark in
        // place.
        Flow = new ConversationFlowHandler(this, this, this, this, scheduler, this, this);
    }

    public ConversationFlowHandler Flow { get; }

    public Bookmark Bookmark { get; }

    public Notes Notes { get; } = new();

    /// <summary>The texts shown, notes expanded.</summary>
    public List<string> Shown { get; } = [];

    /// <summary>The texts as written that were passed ("text"), retraced ("~text") or undone ("-text").</summary>
    public List<string> Unseen { get; } = [];

    /// <summary>
    /// In order of execution. Parts of a spawn can wait together, and Tap ends the one that has
    /// waited longest; it throws when nothing waits.
    /// </summary>
    public List<Line> Waiting { get; } = [];

    /// <summary>What the interpreter waits for after a silent pass.</summary>
    public Task? SceneRebuild { get; set; }

    /// <summary>
    /// Null until the episode has finished.
    /// </summary>
    public bool? WasSkipped { get; private set; }

    public List<int> CompletedConversationIds { get; } = [];

    public void Tap() => Waiting[0].End();

    /// <summary>
    /// Completed and Current are kept up as the episode runs, but the notes are copied into the
    /// bookmark only here, so call this before resuming from it. The copy does not follow later
    /// changes to Notes.
    /// </summary>
    public Bookmark Leave()
    {
        Bookmark.Notes = new(Notes.GetActiveNotes());
        return Bookmark;
    }

    public Task<string?> Load(int conversationId) => Task.FromResult(_file);

    public IConversationContext GetContextForConversation(int conversationId)
    {
        // Saved values are set and not added, so a saved "5" stays 5 whatever the note held
        // before.
        Notes.Add(Bookmark.Notes, addNumbers: false);
        var context = new ConversationContext(conversationId, storyId: 1, Notes) { CurrentInstructionId = Bookmark.Current };
        // The ids are copied, so the context and the bookmark have separate lists; the callbacks
        // below change only the bookmark's.
        context.CompletedInstructionsIds.AddRange(Bookmark.Completed);
        return context;
    }

    /// <summary>
    /// Types without a case, "choice" among them, become a Line that waits for a tap. A spawn gets
    /// this factory to make its parts with.
    /// </summary>
    public Instruction CreateInstruction(string? type) => type switch
    {
        "if" => new IfInstruction(),
        "note" => new NoteInstruction(),
        "spawn" => new SpawnInstruction(this),
        _ => new Line(this),
    };

    /// <summary>Entries of the type "retired" can no longer be made, as after an update that dropped that kind of instruction.</summary>
    public Instruction? CreateInstructionFromData(string? data) =>
        this.CreateAndDecode(data) is { InstructionType: not "retired" } instruction ? instruction : null;

    public Task? HandlePostSilentExecution(IConversationContext context) => SceneRebuild;

    public Task? HandlePostUndoExecution(IConversationContext context) => SceneRebuild;

    public Task? StartConversation(IConversationContext context) => null;

    public Task? FinishConversation(bool isConversationSkipped)
    {
        WasSkipped = isConversationSkipped;
        return null;
    }

    public void PauseConversation()
    {
    }

    public bool CanStartConversation(int conversationId) => true;

    public void OnConversationStart(int conversationId)
    {
    }

    public void OnConversationFinished(int conversationId) => Bookmark.TimesFinished++;

    /// <summary>
    /// Set on starting and not on finishing, so a bookmark taken while a line waits leads back to
    /// that line.
    /// </summary>
    public void OnInstructionStarted(int conversationId, int instructionId) => Bookmark.Current = instructionId;

    public void OnInstructionFinished(int conversationId, int instructionId) => Bookmark.Completed.Add(instructionId);

    public void OnInstructionUndone(int conversationId, int index) => Bookmark.Completed.RemoveAt(index);

    public void ResetConversation(int conversationId)
    {
        Bookmark.Completed.Clear();
        Bookmark.Current = Instruction.NoInstructionId;
    }

    internal sealed class Line(Reader reader) : Instruction
    {
        private string _text = "";

        /// <summary>
        /// The single &amp; reads the text even if the base part fails. An entry without a text
        /// does not decode.
        /// </summary>
        public override bool Decode(IDecoder decoder) => base.Decode(decoder) & decoder.Get("text", ref _text);

        /// <summary>
        /// Records the text unexpanded and does not touch Shown or Waiting, so a passed line never
        /// needs a tap.
        /// </summary>
        public override void SilentExecute(IConversationContext context, bool isRetracing) =>
            reader.Unseen.Add(isRetracing ? "~" + _text : _text);

        public override void Undo(IConversationContext context) => reader.Unseen.Add("-" + _text);

        public override void Interrupt()
        {
            base.Interrupt();
            reader.Waiting.Remove(this);
        }

        /// <summary>
        /// Leaves Waiting before finishing, so whatever Finish sets off does not find this line
        /// there. Ending a line that was already interrupted removes nothing but still calls
        /// Finish.
        /// </summary>
        public void End()
        {
            reader.Waiting.Remove(this);
            Finish();
        }

        protected override void Execute(IConversationContext context)
        {
            reader.Shown.Add(context.NotesHandler.Expand(_text));
            reader.Waiting.Add(this);
        }
    }
}
