using Vestrel.Folivar.Quests;

namespace Vestrel.Folivar.Gifts;

/// <summary>Tells the quests when their page is on show: milestones then wait for its animation.</summary>
public sealed class QuestsTab() : MenuTabWithAssetReference(nameof(DailyQuestsChallengeView))
{
    public override void Show(bool animate)
    {
        base.Show(animate);
        EventQueue.CallEvent(new QuestsViewOpenedEvent(this));
    }

    public override void Hide(bool animate)
    {
        base.Hide(animate);
        EventQueue.CallEvent(new QuestsViewClosedEvent(this));
    }

    protected override void OnDestroy()
    {
        EventQueue.CallEvent(new QuestsViewClosedEvent(this));
        base.OnDestroy();
    }
}
