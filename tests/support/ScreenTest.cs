namespace Vestrel.Testing;

/// <summary>An engine with an event system, one canvas over the whole screen, and a player to use what is put on it.</summary>
public abstract class ScreenTest : EngineTest
{
    protected ScreenTest(string? contentFolder = null)
        : base(contentFolder)
    {
        Events = Spawn(EventSystem.Build());
        Page = Spawn(new Canvas().On("Page")).SceneObject;
    }

    protected Player Player { get; } = new();

    protected EventSystem Events { get; }

    protected SceneObject Page { get; }

    /// <summary>Puts a tree on the canvas, in front of what is there, and lets it start.</summary>
    protected T Show<T>(T member) where T : ISceneMember
    {
        member.SceneObject.Root.SetParent(Page);
        Step();
        return member;
    }
}
