/*
 * Shows a call as a split screen, matching participants to slots by position. The object hides
 * itself on waking; InitAsync loads the backgrounds together and then activates it. Being enabled
 * registers the halves in the shared container, and being disabled removes them. The load handles
 * are kept until the object is destroyed, since the sprites are in use until then.
 */
namespace Vestrel.Folivar.Story;

/// <summary>One half of the split screen.</summary>
public readonly record struct PhoneCallSlot(WorldSprite BackgroundSprite, SceneObject CharacterSlot);

/// <summary>The keys under which the halves are registered, each followed by the half's index.</summary>
public static class PhoneConstants
{
    /// <summary>
    /// The first half is registered as "PhoneScene0" and "PhoneSlot0".
    /// </summary>
    public const string PhoneScenePrefix = "PhoneScene";
    public const string PhoneSlotPrefix = "PhoneSlot";
}

/// <summary>The split screen of a call. It stays hidden until its backgrounds are there.</summary>
public sealed class PhoneCallController(InteractiveSceneObjectContainer interactiveSceneObjectContainer, IReadOnlyList<PhoneCallSlot> slots)
    : VyrnBehaviour
{
    private readonly List<LoadHandle> _handles = [];
    /// <summary>
    /// Lets OnDisable remove keys only after OnEnable has added them.
    /// </summary>
    private bool _isRegistered;

    public IReadOnlyList<PhoneCallParticipant> Participants { get; private set; } = [];

    /// <summary>Answers whether the call's scene still exists.</summary>
    public async Task<bool> InitAsync(IReadOnlyList<PhoneCallParticipant> participants)
    {
        Participants = participants;
        // Too many participants are logged, but the call goes on. Zip stops at the shorter list,
        // so with two slots a third participant gets no background.
        if (participants.Count > slots.Count)
        {
            Log.Error($"A call has room for {slots.Count} participants, not for {participants.Count}.");
        }

        await Task.WhenAll([.. slots.Zip(participants, LoadSlotBackground)]);
        if (!IsGone)
        {
            SceneObject.SetActive(true);
        }

        return !IsGone;
    }

    protected override void OnWake() => SceneObject.SetActive(false);

    protected override void OnEnable()
    {
        _isRegistered = true;
        foreach (var (index, slot) in slots.Index())
        {
            interactiveSceneObjectContainer.Add(PhoneConstants.PhoneScenePrefix + index, slot.BackgroundSprite.SceneObject);
            interactiveSceneObjectContainer.Add(PhoneConstants.PhoneSlotPrefix + index, slot.CharacterSlot);
        }
    }

    protected override void OnDisable()
    {
        for (var index = 0; _isRegistered && index < slots.Count; index++)
        {
            interactiveSceneObjectContainer.Remove(PhoneConstants.PhoneScenePrefix + index);
            interactiveSceneObjectContainer.Remove(PhoneConstants.PhoneSlotPrefix + index);
        }

        _isRegistered = false;
    }

    protected override void OnDestroy() => _handles.ForEach(handle => handle.Release());

    private async Task LoadSlotBackground(PhoneCallSlot slot, PhoneCallParticipant participant)
    {
        var load = Catalogue.Load<Sprite>(participant.Place);
        // Kept before the wait, so that OnDestroy releases a load that is still running.
        _handles.Add(load);
        // Also ends when the scene is gone, so InitAsync can return false without waiting for the
        // load.
        await Wait.Until(() => IsGone || load.IsDone);
        // A load without a sprite leaves the slot as it was, and the call still appears.
        if (!IsGone && load.Result is { } sprite)
        {
            slot.BackgroundSprite.Sprite = sprite;
            // Scales the sprite to the stage's full height: with a half height of 5, a sprite 4
            // high is scaled by 10 / 4 = 2.5.
            slot.BackgroundSprite.SceneObject.LocalScale = new Vector2(2 * Stage.HalfHeight / sprite.Bounds.Height);
        }
    }
}
