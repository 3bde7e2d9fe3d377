/*
 * Gathers what is saved about the player as one record: settings, inventory, look, name, session
 * and rating states, counters and topics. Nested objects are encoded under a key of this record.
 * Other classes reach it through PlayerStateAccessor. They change the counters and topics only
 * through the methods here, while the look, name and background can be set directly.
 */
using Vestrel.Folivar.AppRating;
using Vestrel.Folivar.Character;

namespace Vestrel.Folivar.PlayerData;

/// <summary>The player's own record: who they are, what they have chosen and what they wear.</summary>
public sealed class PlayerState : IMultiSerializable
{
    /// <summary>
    /// AddTopic keeps each topic once, so a single RemoveTopic takes it out entirely.
    /// </summary>
    private List<string> _topics = [];

    public PlayerSettings PlayerSettings { get; private set; } = new();

    public PlayerInventory PlayerInventory { get; private set; } = new();

    public CharacterLook? AvatarLook { get; set; }

    public string PlayerName { get; set; } = "";

    public SessionState SessionState { get; private set; } = new();

    public AppRatingState AppRatingState { get; private set; } = new();

    /// <summary>The profile's background; 0 until one is chosen.</summary>
    public int BackgroundId { get; set; }

    public int TotalEpisodesReadCount { get; private set; }

    public int TotalTimesPlayerChangedLook { get; private set; }

    /// <summary>The push topics that this device is subscribed to.</summary>
    public IReadOnlyList<string> Topics => _topics;

    /// <summary>
    /// A name is the sign that the avatar was chosen; AvatarLook is not looked at, so it can be
    /// null while this is true.
    /// </summary>
    public bool AvatarSelected => !string.IsNullOrEmpty(PlayerName);

    public void IncreaseTotalEpisodesRead() => TotalEpisodesReadCount++;

    public void IncreaseTotalTimesPlayerChangedLook() => TotalTimesPlayerChangedLook++;

    /// <summary>
    /// False means that the topic was already there and nothing changed, so the caller can tell
    /// whether it is new.
    /// </summary>
    public bool AddTopic(string topic)
    {
        if (_topics.Contains(topic))
        {
            return false;
        }

        _topics.Add(topic);
        return true;
    }

    public bool RemoveTopic(string topic) => _topics.Remove(topic);

    /// <summary>
    /// The keys are part of the saved format and do not follow the property names, as look and
    /// inventory show. Each must match its key in Decode, or the saved value is not found again.
    /// </summary>
    public void Encode(IEncoder coder)
    {
        coder.Add("playerSettings", PlayerSettings);
        coder.Add("look", AvatarLook);
        coder.Add("inventory", PlayerInventory);
        coder.Add("playerName", PlayerName);
        coder.Add("sessionState", SessionState);
        coder.Add("appRatingState", AppRatingState);
        coder.Add("backgroundId", BackgroundId);
        coder.Add("totalEpisodesReadCount", TotalEpisodesReadCount);
        coder.Add("totalTimesPlayerChangedLook", TotalTimesPlayerChangedLook);
        coder.Add("topics", _topics);
    }

    public bool Decode(IDecoder coder)
    {
        PlayerSettings = coder.Read("playerSettings", PlayerSettings);
        AvatarLook = coder.Read<CharacterLook>("look");
        PlayerInventory = coder.Read("inventory", PlayerInventory);
        PlayerName = coder.Read("playerName", "");
        SessionState = coder.Read("sessionState", SessionState);
        AppRatingState = coder.Read("appRatingState", AppRatingState);
        BackgroundId = coder.Read("backgroundId", 0);
        TotalEpisodesReadCount = coder.Read("totalEpisodesReadCount", 0);
        TotalTimesPlayerChangedLook = coder.Read("totalTimesPlayerChangedLook", 0);
        coder.Get("topics", ref _topics);
        return true;
    }
}

/// <summary>
/// Gives the state a telling name for classes that take the accessor in their constructor, such as
/// AbTestsController.
/// </summary>
public sealed class PlayerStateAccessor : ScriptableMultiSerializableAccessor<PlayerState>
{
    public PlayerState PlayerState => State;
}
