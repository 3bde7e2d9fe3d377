/*
 * Keeps the latest item, colour and opacity maps and applies them to body and head layers when
 * UpdateLook is called. The semaphore lets one update run at a time, and calls made meanwhile
 * share a single waiting update. Each update dresses the layers that its flags name, then renders
 * the picture. LetGoOfDrawings frees drawings between updates and notes what the next one must
 * fetch again.
 */
namespace Vestrel.Characters;

/// <summary>Dresses a figure's layers from a look, and renders them into the one picture that is seen.</summary>
/// <param name="skeleton">What the layers hang under. It is active only during an update.</param>
public class CharacterWithItemsLookView(
    SceneObject skeleton,
    ItemViewsContainer bodyItemsContainer,
    ItemViewsContainer headItemsContainer,
    BlendedTextureRenderer textureRenderer) : VyrnBehaviour, ICharacterLookView
{
    private readonly SemaphoreSlim _updateLock = new(1, 1);
    private IReadOnlyDictionary<string, int>? _items;
    private IReadOnlyDictionary<string, int>? _colors;
    private IReadOnlyDictionary<string, double>? _opacities;
    private Task? _waitingUpdate;
    private CharacterLookUpdateFlags _waitingFlags;
    /// <summary>
    /// Parts set by LetGoOfDrawings whose layers are now empty; the next update adds them to its
    /// flags, whatever its caller asked for.
    /// </summary>
    private CharacterLookUpdateFlags _toFetchAgain;
    private bool _isInitialized;

    protected IReadOnlyDictionary<string, int> Items => Given(_items, nameof(SetItems));

    protected IReadOnlyList<ItemView> BodyItemViews => bodyItemsContainer.ItemViews;

    /// <summary>The parts whose layers every render draws.</summary>
    protected virtual CharacterLookUpdateFlags RenderedParts => CharacterLookUpdateFlags.Body | CharacterLookUpdateFlags.Head;

    private IEnumerable<ItemView> AllItemViews => headItemsContainer.ItemViews.Concat(bodyItemsContainer.ItemViews);

    public void SetItems(IReadOnlyDictionary<string, int> items) => _items = items;

    public void SetColors(IReadOnlyDictionary<string, int> colors) => _colors = colors;

    public void SetOpacities(IReadOnlyDictionary<string, double> opacities) => _opacities = opacities;

    public Task UpdateLook(CharacterLookUpdateFlags lookUpdateFlags)
    {
        // All waiting updates would read the same maps, so they become one. A dragged slider then builds up no backlog.
        _waitingFlags |= lookUpdateFlags;
        // While one update runs, calls with Colors (4) and then Head (2) get the same task, which
        // later runs with 6.
        if (_waitingUpdate is not null)
        {
            return _waitingUpdate;
        }

        var turn = _updateLock.WaitAsync();
        // A completed wait means that the lock was free and the update has already begun, so it is
        // not recorded as waiting. Only an update that is still queued may take in later calls.
        return turn.IsCompleted ? UpdateInTurn(turn) : _waitingUpdate = UpdateInTurn(turn);
    }

    public Texture GetCharacterTexture() => textureRenderer.RenderTexture.Copy();

    public void LetGoOfDrawings()
    {
        // Before Init there are no layers to empty, and a count of 0 means that an update holds
        // the lock and may still need the drawings.
        if (!_isInitialized || _waitingUpdate is not null || _updateLock.CurrentCount == 0)
        {
            return;
        }

        foreach (var layer in AllItemViews)
        {
            layer.LetGoOfDrawing();
        }

        _toFetchAgain = RenderedParts;
    }

    protected override void OnWake() => InitOnce();

    protected virtual void Init()
    {
        bodyItemsContainer.Init();
        headItemsContainer.Init();
    }

    protected virtual Task UpdateBodyItems() => Task.WhenAll(bodyItemsContainer.ItemViews.Select(view => view.SetItems(Items)));

    protected virtual Task UpdateHeadItems() => Task.WhenAll(headItemsContainer.ItemViews.Select(view => view.SetItems(Items)));

    /// <summary>
    /// The map is checked inside the lambda, once per layer, so a missing map throws only if there
    /// are layers.
    /// </summary>
    protected virtual Task UpdateColors() => Task.WhenAll(AllItemViews.Select(view => view.SetColor(Given(_colors, nameof(SetColors)))));

    protected virtual Task UpdateOpacities() =>
        Task.WhenAll(AllItemViews.Select(view => view.SetOpacity(Given(_opacities, nameof(SetOpacities)))));

    private static T Given<T>(T? map, string setter) =>
        map ?? throw new InvalidOperationException($"{setter} must come before this update.");

    // A figure may be dressed before it has ever been switched on.
    private void InitOnce()
    {
        if (!_isInitialized)
        {
            _isInitialized = true;
            Init();
        }
    }

    private async Task UpdateInTurn(Task turn)
    {
        await turn;
        // Read only once the turn has come, so that flags added during the wait count. Clearing
        // the fields straight after makes later calls queue a new update. After LetGoOfDrawings, a
        // Colors update runs with 4 | 3 = 7 if body and head are both rendered.
        var flags = _waitingFlags | _toFetchAgain;
        (_waitingFlags, _waitingUpdate, _toFetchAgain) = (CharacterLookUpdateFlags.None, null, CharacterLookUpdateFlags.None);
        try
        {
            // The figure may have been destroyed during the wait; its update then ends without
            // touching the layers.
            if (!IsGone)
            {
                await Redress(flags);
            }
        }
        finally
        {
            // In finally, so that an update that throws still lets the next one run.
            _updateLock.Release();
        }
    }

    private async Task Redress(CharacterLookUpdateFlags flags)
    {
        InitOnce();
        skeleton.SetActive(true);
        // Colours finish before items start, because a mesh's texture loader serves both and
        // relies on their loads not overlapping.
        await If(CharacterLookUpdateFlags.Colors, UpdateColors);
        await Task.WhenAll(
            If(CharacterLookUpdateFlags.Body, UpdateBodyItems),
            If(CharacterLookUpdateFlags.Head, UpdateHeadItems),
            If(CharacterLookUpdateFlags.Opacities, UpdateOpacities));
        // Every part must be in place first, since this draws the layers as they stand. It runs
        // even with no flags set.
        await textureRenderer.Render();
        skeleton.SetActive(false);

        Task If(CharacterLookUpdateFlags part, Func<Task> update) => flags.HasFlag(part) ? update() : Task.CompletedTask;
    }
}
