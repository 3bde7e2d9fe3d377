namespace Vestrel.Folivar.MainMenu;

/// <summary>Deep links carry these as numbers.</summary>
public enum MainMenuTabViewType
{
    Home = 0,
    Gifts = 1,
    Profile = 2,
    Settings = 3,
    MemoryAlbum = 4,
}

public static class MainMenuTabViewTypeExtensions
{
    /// <summary>The address of the tab's view. Home has none: it is part of the scene.</summary>
    public static string ToAbbreviation(this MainMenuTabViewType tab) => tab switch
    {
        MainMenuTabViewType.Home => "",
        MainMenuTabViewType.Gifts => "IncentivesView",
        MainMenuTabViewType.Profile => "ProfileView",
        MainMenuTabViewType.Settings => "SettingsView",
        MainMenuTabViewType.MemoryAlbum => "MemoryAlbumView",
        _ => throw new ArgumentException($"Unknown MainMenuTabViewType: {tab}", nameof(tab)),
    };

    public static MainMenuTabViewType MainMenuTabViewTypeFromAbbreviation(string? text) =>
        Enum.GetValues<MainMenuTabViewType>().FirstOrDefault(tab => tab.ToAbbreviation() == text);
}
