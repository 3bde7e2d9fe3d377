namespace Vestrel.Folivar.Story;

/// <summary>A bubble's text, which is typed once the bubble is ready for it and can be completed at any moment, also before that.</summary>
internal sealed class TypedText(TypewriterEffect typewriter)
{
    private int _turn;

    /// <summary>All that the bubble says when typing is over.</summary>
    public string Whole { get; private set; } = "";

    public IEnumerator Replace(string text, IEnumerator? entrance = null)
    {
        typewriter.EndEffect();
        typewriter.ClearText();
        Whole = text;
        return TypeAfter(entrance, text, clearText: true, ++_turn);
    }

    public IEnumerator Append(string text, IEnumerator? entrance = null)
    {
        Complete();
        Whole += "\n" + text;
        return TypeAfter(entrance, text, clearText: false, _turn);
    }

    public void Complete()
    {
        _turn++;
        typewriter.Writer = Whole;
        typewriter.EndEffect();
    }

    private IEnumerator TypeAfter(IEnumerator? entrance, string text, bool clearText, int turn)
    {
        if (entrance is not null)
        {
            yield return entrance;
        }

        if (turn == _turn && typewriter.SceneObject.IsActiveInHierarchy)
        {
            yield return typewriter.StartEffect(text, clearText);
        }
    }
}
