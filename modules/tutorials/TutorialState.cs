/*
 * Keeps the ids of completed tutorials and saves them with the game's encoder and decoder, while
 * the accessor exposes the state.
 */
namespace Vestrel.Tutorials;

public sealed class TutorialState : IMultiSerializable
{
    private HashSet<int> _completedTutorials = [];

    public bool IsTutorialCompleted(int id) => _completedTutorials.Contains(id);

    /// <summary>
    /// Repeating a tutorial changes nothing here, since the set holds an id once.
    /// </summary>
    public void CompleteTutorial(int id) => _completedTutorials.Add(id);

    public void Encode(IEncoder coder) => coder.Add("completedTutorials", _completedTutorials);

    public bool Decode(IDecoder coder)
    {
        // The key must stay the same as in Encode, or saved completions are not found.
        coder.Get("completedTutorials", ref _completedTutorials);
        return true;
    }
}

public sealed class TutorialStateAccessor : ScriptableMultiSerializableAccessor<TutorialState>
{
    public TutorialState TutorialState => State;
}
