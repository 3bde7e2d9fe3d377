namespace Vestrel.Folivar.MainMenu;

public sealed record StoryCarouselSettings(
    float SwitchStoryDelay = 6, float SwitchStoryDuration = 0.35f, float ButtonAnimationDuration = 0.2f);

/// <summary>The featured stories at the top of Home, one at a time, each with the button that leads into it.</summary>
public sealed class StoryCarousel(
    VyrnBehaviourContainer storyContainer,
    VyrnBehaviourContainer uiContainer,
    StoryCatalogue catalogue,
    StoryCarousel.Slide shown,
    StoryCarousel.Slide incoming,
    PlateButton confirmButton,
    PriceTag price,
    SelectableDotHolderView dots) : EventScheduler
{
    private const string Placement = "Carousel";
    private const float MinSwipeDistance = 25;
    private const float NotchClearance = 52;
    private const string ButtonLabelStartConversation = "Start";
    private const string ButtonLabelContinueConversation = "Resume";
    private const string ButtonLabelRestartStory = "Restart";
    private const string ButtonLabelComingSoon = "Coming Soon";

    private List<int> _storiesToShow = [];
    private int _showingStoryIndex;
    private Routine? _autoSwitch;
    private Tween? _switchTween;
    private Tween? _buttonTween;
    private Offer? _offer;

    // While a drag follows the finger: the index of the story that comes in beside the card, and how far the card has moved.
    private int? _dragNeighbour;
    private float _dragged;

    public StoryCarouselSettings Settings { get; init; } = new();

    private StoryReadingController Reading => storyContainer.Require<StoryReadingController>();

    // Where the carousel is turning to, or stands: from the first frame of a turn it is the incoming story, whose slide is not yet in.
    private int StoryId => _storiesToShow[_showingStoryIndex];

    public void OnCarouselClick()
    {
        if (_offer is { } offer)
        {
            ShowInfo(offer.StoryId);
        }
    }

    /// <summary>
    /// The card goes with the finger: its words slide across as far as the drag has gone, the story beside them slides in behind, and
    /// the picture fades into that story's.
    /// </summary>
    public void FollowDrag(Vector2 way)
    {
        if (_storiesToShow.Count < 2)
        {
            return;
        }

        if (_dragNeighbour is null)
        {
            _switchTween?.Complete();
            StopAndResetRoutine(ref _autoSwitch);
        }

        var width = SceneObject.Rect.Width;
        var across = Canvas.ScreenRect(SceneObject).Width is > 0 and var screenWidth ? way.X * width / screenWidth : 0;
        _dragged = Math.Clamp(across, -width, width);
        var side = _dragged < 0 ? 1 : -1;
        var neighbour = Wrap(_showingStoryIndex + side);
        if (neighbour != _dragNeighbour)
        {
            _dragNeighbour = neighbour;
            var story = _storiesToShow[neighbour];
            incoming.Summary.SetSummary(story, Reading.GetNextConversationData(story));
            incoming.Cover.SetCover(story, orPlaceholder: true);
            incoming.Cover.Group.Alpha = 1;
            incoming.Cover.Group.SceneObject.SendToBack();
        }

        shown.Summary.Shift(_dragged);
        incoming.Summary.Shift(_dragged + (side * width));
        shown.Cover.Group.Alpha = 1 - (MathF.Abs(_dragged) / width);
    }

    public void HandleSwipeToSwitchStories(Vector2 dragDelta)
    {
        var turns = MathF.Abs(dragDelta.X) >= MinSwipeDistance;
        if (_dragNeighbour is { } neighbour)
        {
            FinishDrag(neighbour, turns);
        }
        else if (turns)
        {
            SwitchToStory(_showingStoryIndex - MathF.Sign(dragDelta.X), fromRight: dragDelta.X < 0);
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        confirmButton.Clicked.Add(Confirm);
    }

    // The turn waits from the moment the pointer or the keys arrive, or something covers the card, rather than only asking when it is
    // due: a press that follows a moment later still finds the story that the player aimed at, and a card that comes out from under
    // a popup stays as it is for a whole wait before it turns under the player's eyes.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_switchTween is null && !EventSystem.MayChangeByItself(SceneObject))
        {
            RestartAutoSwitch();
        }
    }

    protected override void OnStart()
    {
        FillStoriesToShow();
        if (_storiesToShow.Count == 0)
        {
            SceneObject.SetActive(false);
            return;
        }

        Subscribe<StoryResetEvent>(_ => ShowProgress());
        Subscribe<StoryProfilesUpdatedEvent>(_ => ShowProgress());
        shown.Cover.FitFrontUnderNotch(NotchClearance);
        incoming.Cover.FitFrontUnderNotch(NotchClearance);
        AddStoryDots();
        incoming.Summary.HideSummary();
        shown.Cover.SetCover(StoryId, orPlaceholder: true);
        ShowProgress();
        RestartAutoSwitch();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_dragNeighbour is { } neighbour)
        {
            FinishDrag(neighbour, turns: false);
        }

        // A turn cut short would leave the card offering nothing: it ends where it was going.
        _switchTween?.Complete();
        _buttonTween?.Complete();
    }

    private void FillStoriesToShow() => _storiesToShow = catalogue.CarouselStories(Reading.GetNextConversationData);

    private void AddStoryDots()
    {
        _storiesToShow.ForEach(_ => dots.AddDot());
        dots.SetAppearance(_showingStoryIndex);
        dots.SetDotSelectedCallback(OnDotClicked);
    }

    private void OnDotClicked(int index) => SwitchToStory(index, fromRight: index > _showingStoryIndex);

    private void ShowProgress()
    {
        _switchTween?.Complete();
        shown.Summary.SetSummary(StoryId, Reading.GetNextConversationData(StoryId));
        SetButtonAndPriceTag();
    }

    private void SetButtonAndPriceTag()
    {
        var next = Reading.GetNextConversationData(StoryId);
        (string Label, Action<int> Act) offer = next.StoryProgressState switch
        {
            StoryProgressState.StartConversation => (ButtonLabelStartConversation, Read),
            StoryProgressState.ContinueConversation => (ButtonLabelContinueConversation, Read),
            // Not "Resume": there is nothing out yet to resume, as the end of the last episode has told the player.
            StoryProgressState.ComingSoon => (ButtonLabelComingSoon, ShowInfo),
            _ => (ButtonLabelRestartStory, AskToRestart),
        };
        confirmButton.Label.SetText(offer.Label);
        // Only reading starts anything here: the story page and the question to restart decide nothing by themselves.
        confirmButton.Decides = next.StoryProgressState is StoryProgressState.StartConversation or StoryProgressState.ContinueConversation;
        _offer = new Offer(StoryId, offer.Act);
        price.SetPrice(next.ReadingPrice);
    }

    private void Confirm() => _offer?.Act(_offer.StoryId);

    private void ShowInfo(int story) => StoryInfoView.Show(uiContainer, story, Placement, shelf: "");

    private void Read(int story) => Reading.ReadStory(story, Placement, confirmButton);

    private void AskToRestart(int story)
    {
        StopAndResetRoutine(ref _autoSwitch);
        uiContainer.Require<UIController>().AskToRestartEpisode(question => Restart(story, question), onNo: RestartAutoSwitch);
    }

    private async Task Restart(int story, GenericPopupView question)
    {
        if (!await Reading.ReplayStory(story, Placement) || !Reading.ReadStory(story, Placement))
        {
            question.Exit();
        }
    }

    private void RestartAutoSwitch()
    {
        StopAndResetRoutine(ref _autoSwitch);
        _autoSwitch = ScheduleIn(SwitchByItself, Settings.SwitchStoryDelay);
    }

    // Never under the pointer or the keys' focus, where the player may be about to press the button of the story that is shown.
    private void SwitchByItself()
    {
        if (EventSystem.MayChangeByItself(SceneObject))
        {
            SwitchToStory(_showingStoryIndex + 1, fromRight: true);
        }
        else
        {
            RestartAutoSwitch();
        }
    }

    private void SwitchToStory(int index, bool fromRight)
    {
        if (_storiesToShow.Count < 2)
        {
            return;
        }

        _switchTween?.Complete();

        // The card offers nothing while it turns, from the very frame in which it begins to: the button has not yet moved then, nor
        // the picture changed, and a press there would land between two stories.
        _offer = null;
        _showingStoryIndex = Wrap(index);
        dots.SelectIndex(_showingStoryIndex);
        AnimateStorySwitch(fromRight ? MoveFromSideDirection.Right : MoveFromSideDirection.Left);
        RestartAutoSwitch();
    }

    private int Wrap(int index) => (index + _storiesToShow.Count) % _storiesToShow.Count;

    // Goes on from where the finger left the card: on to the story beside it, or back to the one it shows.
    private void FinishDrag(int neighbour, bool turns)
    {
        var width = SceneObject.Rect.Width;
        var side = _dragged < 0 ? 1 : -1;
        var left = turns ? 1 - (MathF.Abs(_dragged) / width) : MathF.Abs(_dragged) / width;
        var seconds = Settings.SwitchStoryDuration * Math.Max(left, 0.3f);
        _dragNeighbour = null;
        if (!turns)
        {
            _switchTween = Tweens.Sequence()
                .Append(shown.Cover.Group.TweenAlpha(1, seconds))
                .Join(shown.Summary.TweenShift(0, seconds))
                .Join(incoming.Summary.TweenShift(side * width, seconds))
                .OnComplete(() =>
                {
                    incoming.Summary.HideSummary();
                    incoming.Summary.ResetPosition();
                    _switchTween = null;
                });
            RestartAutoSwitchIfShown();
            return;
        }

        _offer = null;
        _showingStoryIndex = neighbour;
        dots.SelectIndex(_showingStoryIndex);
        _buttonTween?.Kill();
        _switchTween = Tweens.Sequence()
            .Append(confirmButton.SceneObject.TweenScale(0, Math.Min(seconds, Settings.ButtonAnimationDuration)))
            .Join(shown.Cover.Group.TweenAlpha(0, seconds))
            .Join(shown.Summary.TweenShift(-side * width, seconds))
            .Join(incoming.Summary.TweenShift(0, seconds))
            .OnComplete(SwapSlides);
        RestartAutoSwitchIfShown();
    }

    // A drag cut short as the carousel goes out of sight ends there, and its countdown with it.
    private void RestartAutoSwitchIfShown()
    {
        if (SceneObject.IsActiveInHierarchy)
        {
            RestartAutoSwitch();
        }
    }

    private void AnimateStorySwitch(MoveFromSideDirection fromSide)
    {
        var (size, seconds) = (SceneObject.Rect.Size, Settings.SwitchStoryDuration);
        var toSide = TweenAnimationsCreator.GetOppositeDirection(fromSide);
        _buttonTween?.Kill();
        incoming.Summary.SetSummary(StoryId, Reading.GetNextConversationData(StoryId));
        incoming.Cover.SetCover(StoryId, orPlaceholder: true);
        incoming.Cover.Group.Alpha = 1;
        incoming.Cover.Group.SceneObject.SendToBack();
        _switchTween = Tweens.Sequence()
            .Append(confirmButton.SceneObject.TweenScale(0, Settings.ButtonAnimationDuration))
            .Join(shown.Cover.Group.TweenAlpha(0, seconds))
            .Join(TweenAnimationsCreator.AnimateAppearFromDirection(incoming.Summary, size, seconds, fromSide, ease: Ease.Linear))
            .Join(TweenAnimationsCreator.AnimateDisappearInDirection(shown.Summary, size, seconds, toSide, ease: Ease.Linear))
            .OnComplete(SwapSlides);
    }

    private void SwapSlides()
    {
        shown.Summary.HideSummary();
        shown.Summary.ResetPosition();
        (shown, incoming, _switchTween) = (incoming, shown, null);
        SetButtonAndPriceTag();
        _buttonTween = confirmButton.SceneObject.TweenScale(1, Settings.ButtonAnimationDuration).Eased(Ease.OutBack);
    }

    /// <summary>The carousel has two, which change places with every switch.</summary>
    public sealed record Slide(StoryCover Cover, StorySummaryView Summary);

    /// <summary>What the card offers, button and picture alike: the story whose slide is in, and what its button does with it.</summary>
    private sealed record Offer(int StoryId, Action<int> Act);
}
