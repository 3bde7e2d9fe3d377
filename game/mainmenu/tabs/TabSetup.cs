namespace Vestrel.Folivar.MainMenu;

/// <summary>One tab of the main menu, with the rules that its feature sets for it.</summary>
/// <param name="Notificator">The dot that asks for attention.</param>
public sealed record TabSetup(MainMenuTabViewType TabViewType, MainTabButton TabButton, SceneObject Notificator)
{
    /// <summary>The view takes the whole screen but the tab bar, and the top HUD is hidden.</summary>
    public bool OnFullScreen { get; init; }

    /// <summary>Asked once each time the main menu opens.</summary>
    public Func<bool>? IsLocked { get; init; }

    /// <summary>The dot shows while any of these is due.</summary>
    public IReadOnlyList<TabAttention> Attention { get; init; } = [];

    public void UpdateNotificator() => Notificator.SetActive(Attention.Any(reason => reason.IsDue()));
}

/// <summary>A reason to mark a tab, and the events after which it may have changed.</summary>
public sealed record TabAttention(Func<bool> IsDue, params Type[] RefreshedOn);
