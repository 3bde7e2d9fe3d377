namespace Vestrel.UI;

public interface IMenuHandler
{
    delegate void MenuEvent(MenuView menu);

    /// <summary>The menu is current and about to open.</summary>
    event MenuEvent? OnMenuEntered;

    /// <summary>The menu has left the layer and is about to be released.</summary>
    event MenuEvent? OnMenuExited;

    event MenuEvent? OnMenuOpenCompleted;

    /// <summary>Never comes after that menu's <see cref="OnMenuExited"/>.</summary>
    event MenuEvent? OnMenuExitStarted;

    MenuCreationHandle<T> ShowMenu<T>(string address, MenuDisplayOptions options, params object?[]? initArgs)
        where T : MenuView;

    void ShowMenu(string address, MenuDisplayOptions options, params object?[]? initArgs);

    void ExitCurrentMenu();
}
