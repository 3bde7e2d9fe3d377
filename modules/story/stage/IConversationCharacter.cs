namespace Vestrel.Story.Extensions;

public interface IConversationCharacter
{
    IConversationTextView ConversationTextView { get; }

    int CharacterId { get; set; }

    string CharacterName { get; set; }

    Orientation Orientation { get; set; }

    SceneObject CameraTarget { get; }

    SceneObject CharacterTransform { get; }

    /// <param name="look">Item ids by the name of their slot.</param>
    Task SetLook(IReadOnlyDictionary<string, int> look);
}
