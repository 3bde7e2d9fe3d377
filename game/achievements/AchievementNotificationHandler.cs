/*
 * Queues completed tiers and shows one notification view after another. Notify starts the first
 * view, and closing a view removes its entry and opens the next. The entry on show stays at the
 * head of the queue, so a non-empty queue means that a view is open or being created.
 */
using Vestrel.Tutorials;

namespace Vestrel.Folivar.Achievements;

/// <summary>Announces completed tiers one at a time, once the tutorial has told the player what achievements are.</summary>
public sealed class AchievementNotificationHandler(IEventScheduler eventScheduler, TutorialState tutorialState, int? tutorialId)
{
    public const string TutorialName = "Achievements";

    private readonly Queue<AchievementTierCompletedEvent> _unannounced = [];

    public void Init() => eventScheduler.Subscribe<AchievementTierCompletedEvent>(Notify);

    private void Notify(AchievementTierCompletedEvent completed)
    {
        // A tier completed before the tutorial is finished is dropped here, not kept for later.
        if (tutorialId is { } id && tutorialState.IsTutorialCompleted(id))
        {
            _unannounced.Enqueue(completed);
            // A count of 1 means the queue was empty, so nothing is on show; with more, ShowNext
            // will get to it.
            if (_unannounced.Count == 1)
            {
                ShowFirst();
            }
        }
    }

    private void ShowFirst() => Assets.Instantiate<AchievementNotificationView>(nameof(AchievementNotificationView), view =>
    {
        var completed = _unannounced.Peek();
        view.OnMenuClosed += ShowNext;
        view.InitAndShow(completed.AchievementProfile, completed.HighestTierIndexUnlocked);
    });

    private void ShowNext()
    {
        _unannounced.Dequeue();
        if (_unannounced.Count > 0)
        {
            ShowFirst();
        }
    }
}
