namespace Vestrel.Folivar.UIComponents;

/// <summary>The parts of <see cref="Kit.Page"/> that a view needs.</summary>
/// <param name="Header">The strip with the back button and the title; its right end is free.</param>
/// <param name="Body">All of the screen under the header.</param>
public sealed record PageFrame(SceneObject Root, SceneObject Header, LocalizedText Title, VyrnButton Back, SceneObject Body)
{
    public const float HeaderHeight = 190;

    /// <summary>Fills the body and makes the page a menu that slides in, covers the HUD and closes by its back button.</summary>
    public T Menu<T>(T view, params ReadOnlySpan<ISceneMember?> content)
        where T : MenuView
    {
        Body.With(content);
        view.OpenAnimation ??= Clips.OpenPage();
        view.CloseAnimation ??= Clips.ClosePage();
        view.CloseButton ??= Back;
        return Root.Add(view).OverHud();
    }
}
