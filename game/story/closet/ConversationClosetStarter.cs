namespace Vestrel.Folivar.Story;

/// <summary>
/// Leads the player through a "closet" instruction: the premade looks or the closet, with the name asked over it when the player
/// creates the story's avatar, and back to the episode.
/// </summary>
public sealed class ConversationClosetStarter(
    ClosetSources sources,
    ConversationClosetDataProvider closetDataProvider,
    IConversationSceneCleaner conversationSceneCleaner,
    Template<PremadeLooksController> premadeLooksTemplate,
    Template<ConversationClosetController> closetTemplate,
    TransitionAnimationCoordinator transitionAnimationCoordinator,
    SceneObject closetBackground,
    ConversationNameSelectionController nameSelectionController) : EventScheduler, IConversationClosetStarter
{
    private ClosetInstruction _instruction = null!;
    private List<PremadeLookProfile> _premadeLooks = [];
    private PremadeLooksController? _premadeLooksController;
    private ConversationClosetController? _closetControllerInstance;
    private Action? _finishCallback;
    private IEventSubscription? _onXButtonClickedSubscription;

    private bool ShouldShowPremadeLooks => _premadeLooks.Count > 0;

    public void ShowCloset(ClosetInstruction instruction, Action finishCallback)
    {
        (_instruction, _finishCallback) = (instruction, finishCallback);
        _premadeLooks = instruction.ChooseAvatar ? [] : [.. instruction.PremadeLooks.Select(FindPremadeLook).OfType<PremadeLookProfile>()];
        Open();
    }

    // Asked over the closet, whose figure already stands in the mirror: once the name is given, the closet is there to use at once.
    private void AskName() => nameSelectionController.ShowEditNameView(() => _closetControllerInstance?.ShowChosenName());

    private static void PickColorsByChance(CharacterLook look, CustomizationOptions<string> colors)
    {
        foreach (var colorType in colors.Types.Where(type => type != CharacterLookConstants.LipColorType))
        {
            look.SetColor(colorType, Chance.Pick(colors.GetOptions(colorType)!));
        }
    }

    private PremadeLookProfile? FindPremadeLook(int id)
    {
        var look = sources.Profiles.GetProfile<PremadeLookProfile>(id);
        if (look is null)
        {
            Log.Error($"There is no premade look {id}.");
        }

        return look;
    }

    private void Open()
    {
        var (look, items, colors, selected) = closetDataProvider.GetData(_instruction);
        if (_instruction.ChooseAvatar)
        {
            PickColorsByChance(look, colors);
        }

        sources.State.Init(look, items, colors, selected, _instruction.ChooseAvatar, backgroundId: 0);
        StartRoutine(OpenFirstScreen());
    }

    private IEnumerator OpenFirstScreen()
    {
        yield return conversationSceneCleaner.CleanConversationScene(animate: true);
        yield return Wait.While(() => transitionAnimationCoordinator.IsTransitioning);

        // Announced once the screen has begun to be covered, so that what it clears goes out of sight.
        var opening = StartRoutine(BehindFade(ShouldShowPremadeLooks ? ShowPremadeLooks() : ShowStoryCloset()));
        if (ShouldShowPremadeLooks)
        {
            CallEvent(new PremadeClosetStartedEvent(this));
        }

        yield return Wait.Until(() => opening.IsDone);
        if (_instruction.ChooseAvatar)
        {
            AskName();
        }
    }

    private IEnumerator BehindFade(IEnumerator steps) =>
        transitionAnimationCoordinator.StartTransition(steps, TransitionAnimation.FadeInFadeOut);

    // The coordinator drops what is asked of it while it is busy, and the episode would wait for good.
    private IEnumerator BehindNextFade(IEnumerator steps)
    {
        yield return Wait.While(() => transitionAnimationCoordinator.IsTransitioning);
        yield return BehindFade(steps);
    }

    private IEnumerator ShowPremadeLooks()
    {
        yield return RemoveScreen();
        _premadeLooksController = premadeLooksTemplate.Instantiate(SceneObject);
        _premadeLooksController.ShowCloset(
            _instruction.CharacterId, _instruction.Domain, _premadeLooks, StartClosetRoutine, HideCloset, SaveClicked);
    }

    private IEnumerator ShowStoryCloset()
    {
        yield return RemoveScreen();
        var closet = _closetControllerInstance = closetTemplate.Instantiate(SceneObject);
        yield return Wait.Until(() => closet.IsStarted);

        // A second visit from the premade looks has new tabs, which must announce the first category again.
        (sources.State.CurrentCategory, sources.State.CurrentSubcategory) = (null, null);
        closetBackground.SetActive(true);
        closet.ShowCloset(_instruction.CharacterId, _instruction.Domain, _instruction.ChooseAvatar, HideCloset, SaveClicked);
        if (ShouldShowPremadeLooks)
        {
            CallEvent(new ShowBackButtonEventData(this));
            _onXButtonClickedSubscription = Subscribe<XButtonClickedEventData>(ReturnToPremadeCloset);
        }

        // The fade uncovers the closet only once its figure stands in the mirror.
        yield return Wait.Until(() => closet.IsFigureDrawn || closet.IsGone);
    }

    private void StartClosetRoutine() => StartRoutine(BehindFade(ShowStoryCloset()));

    private void ReturnToPremadeCloset(XButtonClickedEventData clicked) => StartRoutine(BehindFade(ShowPremadeLooks()));

    private void SaveClicked() => RemoveXButton();

    private void RemoveXButton()
    {
        if (_onXButtonClickedSubscription is not null)
        {
            Unsubscribe(_onXButtonClickedSubscription);
            _onXButtonClickedSubscription = null;
            CallEvent(new HideBackButtonEventData(this));
        }
    }

    /// <summary>Either screen calls this once it has saved a look, and at no other time.</summary>
    private void HideCloset() => StartRoutine(ReturnToEpisode());

    private IEnumerator ReturnToEpisode()
    {
        yield return BehindNextFade(RemoveScreen());
        var finish = _finishCallback;
        _finishCallback = null;
        finish?.Invoke();
    }

    private IEnumerator RemoveScreen()
    {
        RemoveXButton();
        closetBackground.SetActive(false);
        _closetControllerInstance?.HideCloset();
        _closetControllerInstance?.SceneObject.Destroy();
        _premadeLooksController?.SceneObject.Destroy();
        (_closetControllerInstance, _premadeLooksController) = (null, null);
        yield break;
    }
}
