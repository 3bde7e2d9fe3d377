/*
 * Passes editor events on to a CharacterLookHandler: changed looks and loaded data cause a redraw,
 * and a capture request saves the figure now shown. Other code can call the same steps directly
 * and poll IsRedrawing to wait for the result.
 */
namespace Vestrel.Folivar.VisualEditor;

/// <summary>Keeps the preview showing the editor's look, and captures it on request.</summary>
internal sealed class CharacterController(
    VisualEditorDataAccessor dataAccessor,
    VisualEditorSettingsAccessor settingsAccessor,
    IReadOnlyDictionary<SkeletonType, CharacterWithItemsLookView> skeletons) : EventScheduler
{
    private readonly CharacterCaptureHandler _characterCaptureHandler = new(settingsAccessor.Settings);
    /// <summary>
    /// Null until OnStart; before that, RefreshLook does nothing, a capture saves nothing and
    /// IsRedrawing is false.
    /// </summary>
    private CharacterLookHandler? _characterLookHandler;

    public bool IsRedrawing => _characterLookHandler is { IsRedrawing: true };

    public void RefreshLook() => _characterLookHandler?.UpdateLook();

    public void CaptureCurrentCharacter() => _characterCaptureHandler.SaveCharacterToPng(_characterLookHandler?.CurrentCharacter);

    protected override void OnStart()
    {
        _characterLookHandler = new CharacterLookHandler(dataAccessor.Data, skeletons);
        Subscribe<CharacterLookUpdatedEvent>(_ => RefreshLook());
        Subscribe<EditorDataLoadedEvent>(_ => RefreshLook());
        Subscribe<CharacterCaptureRequestedEvent>(_ => CaptureCurrentCharacter());
    }
}
