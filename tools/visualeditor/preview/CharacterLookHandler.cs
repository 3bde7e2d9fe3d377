/*
 * Chooses among the prepared figures and redraws the chosen one. The constructor gives each view
 * the look's maps and hides it, so nothing shows until the first UpdateLook. Each update then
 * switches figures if the skeleton has changed and starts a redraw, whose task IsRedrawing
 * watches.
 */
namespace Vestrel.Folivar.VisualEditor;

/// <summary>Shows the view of the look's skeleton. Every view holds the look's own maps, so an update only has to redraw.</summary>
internal sealed class CharacterLookHandler
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<CharacterLookHandler>(ColorPalette.Jade);

    private readonly IReadOnlyDictionary<SkeletonType, CharacterWithItemsLookView> _characterLookViews;
    private readonly CharacterLook _look;
    private CharacterWithItemsLookView? _currentCharacter;
    private Task _redraw = Task.CompletedTask;

    public CharacterLookHandler(VisualEditorData editorData, IReadOnlyDictionary<SkeletonType, CharacterWithItemsLookView> views)
    {
        (_look, _characterLookViews) = (editorData.EditorState.Look, views);
        InitLook();
    }

    public ICharacterLookView? CurrentCharacter => _currentCharacter;

    /// <summary>True until the latest look is on screen and its fade has ended.</summary>
    public bool IsRedrawing => !_redraw.IsCompleted
        || (_currentCharacter?.SceneObject.GetInChildren<BlendedTextureRenderer>() is { } fader && Tweens.IsTweening(fader));

    public void UpdateLook()
    {
        // Goes first, so that the redraw is started on the figure that is about to be seen.
        UpdateSkeleton();
        _redraw = _currentCharacter?.UpdateLook(CharacterLookUpdateFlags.All) ?? Task.CompletedTask;
        _redraw.Forget();
    }

    private void InitLook()
    {
        foreach (var view in _characterLookViews.Values)
        {
            // The maps are handed over just once, so later edits must change these same
            // collections; a new one would not reach the views.
            view.SetItems(_look.Items);
            view.SetColors(_look.Colors);
            view.SetOpacities(_look.Opacities);
            view.SceneObject.SetActive(false);
        }
    }

    private void UpdateSkeleton()
    {
        // Without a view for the skeleton, the old figure is hidden and the current one becomes
        // null, so UpdateLook falls back to a completed task and there is nothing to capture.
        if (!_characterLookViews.TryGetValue(_look.Skeleton, out var view))
        {
            Logger.LogError("No character skeleton found for type: {0}", _look.Skeleton);
        }

        if (view != _currentCharacter)
        {
            _currentCharacter?.SceneObject.SetActive(false);
            _currentCharacter = view;
            view?.SceneObject.SetActive(true);
        }
    }
}
