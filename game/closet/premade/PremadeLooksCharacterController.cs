/*
 * Builds each outfit on a stripped copy of the player's saved look and shows it through the
 * character view. Init has to run first, since it makes that copy and gets the view. AnimateMove
 * works in two halves: what is on screen slides out, the outfit and the caller's content change,
 * and the figure or the silhouette slides in from the other side.
 */
namespace Vestrel.Folivar.Closet;

/// <summary>Dresses the figure in one premade look after another, and slides it out and in between them.</summary>
public sealed class PremadeLooksCharacterController(
    ProfileClosetCharacterProvider characterProvider,
    SceneObject characterSilhouette,
    ClosetSources sources) : VyrnBehaviour
{
    /// <summary>In the units of a figure.</summary>
    public const float PositionOffScreen = 30;

    private IReadOnlyList<PremadeLookProfile> _premadeLooks = [];
    private CharacterLook _startingClosetLook = new();
    private ICharacterLookView _characterLookView = null!;
    private float _moveDuration;
    /// <summary>
    /// True while the silhouette stands in for the figure. It also tells AnimateMove which of the
    /// two has to leave.
    /// </summary>
    private bool _isStayingOut;

    /// <summary>The look that is shown, or was last.</summary>
    public CharacterLook CharacterLook { get; } = new();

    public void Init(IReadOnlyList<PremadeLookProfile> premadeLooks, ReadingState readingState, float moveDuration)
    {
        (_premadeLooks, _moveDuration) = (premadeLooks, moveDuration);
        InitializeCharacter(readingState);
    }

    /// <summary>The entry after the last look changes nothing.</summary>
    public Task SetOutfit(int index)
    {
        if (_premadeLooks.ElementAtOrDefault(index) is not { } premade)
        {
            return Task.CompletedTask;
        }

        var items = sources.CreateProfilesProvider();
        // Starting over from the stripped look keeps pieces of the previous outfit from showing
        // through.
        CharacterLook.SetLook(_startingClosetLook);
        foreach (var (subcategory, id) in premade.ItemsProfileIds)
        {
            items.GetItemProfile(subcategory, id).ApplyTo(CharacterLook);
        }

        CharacterLook.ApplyColors(premade.ColorsProfileIds);
        CharacterLook.ApplyOpacities(premade.Opacities);
        return _characterLookView.Show(CharacterLook, sources.ColorMapping);
    }

    /// <param name="shouldStayOut">The silhouette comes in place of the figure.</param>
    public IEnumerator AnimateMove(bool moveLeft, int newIndex, Action middleCallback, bool shouldStayOut)
    {
        // Moving left, the figure leaves at 30 and the next one enters from -30; moving right, the
        // signs swap.
        var exit = moveLeft ? PositionOffScreen : -PositionOffScreen;
        yield return Shown().TweenAnchoredX(exit, _moveDuration).Eased(Ease.InQuad);
        // Behind the silhouette the figure still wears the last look. Going back from there leads
        // to that same look, so nothing needs dressing, but only as long as pages turn one at a
        // time.
        if (!_isStayingOut)
        {
            yield return SetOutfit(newIndex);
        }

        middleCallback();
        // Has to change between the two slides: Shown() reads it anew, so the old value picks what
        // leaves and the new one what enters.
        _isStayingOut = shouldStayOut;
        yield return Shown().At(-exit, Shown().AnchoredPosition.Y).TweenAnchoredX(0, _moveDuration).Eased(Ease.OutQuad);

        SceneObject Shown() => _isStayingOut ? characterSilhouette : characterProvider.SceneObject;
    }

    private void InitializeCharacter(ReadingState readingState)
    {
        var remover = new CharacterLookItemRemover(sources.LookConfigAccessor);
        _startingClosetLook = sources.CopyOrDefault(readingState.RequireStoryState().GetPlayableCharacterLook());
        // Clothes and accessories come off the copy, so the saved look is untouched and premade
        // items go onto a bare base.
        remover.RemoveCharacterLookCategoryFromLook(_startingClosetLook, CharacterLookConstants.OutfitCategory);
        remover.RemoveCharacterLookCategoryFromLook(_startingClosetLook, CharacterLookConstants.AccesoriesCategory);
        remover.RemoveItemTypeFromLook(_startingClosetLook, CharacterLookConstants.HairAccessoryItemType);
        _characterLookView = characterProvider.EnableCharacter(_startingClosetLook.Skeleton);
    }
}
