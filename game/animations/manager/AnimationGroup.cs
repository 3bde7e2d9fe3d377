namespace Vestrel.Folivar.Animations;

internal static class AnimationGroup
{
    /// <summary>Starts the members in order, all at once or each when the one before has ended, and reports the end of the last.</summary>
    public static void Run<T>(IReadOnlyList<T> members, Action<T, Action> start, bool sequentially, Action? onComplete)
    {
        var completed = 0;
        if (members.Count == 0)
        {
            onComplete?.Invoke();
        }

        foreach (var member in members.Take(sequentially ? 1 : members.Count))
        {
            start(member, OnMemberEnded);
        }

        void OnMemberEnded()
        {
            if (++completed == members.Count)
            {
                onComplete?.Invoke();
            }
            else if (sequentially)
            {
                start(members[completed], OnMemberEnded);
            }
        }
    }
}
