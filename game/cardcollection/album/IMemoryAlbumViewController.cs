using System.Diagnostics.CodeAnalysis;

namespace Vestrel.Folivar.CardCollection;

/// <param name="LeftSide">The side that the new page comes from, when it slides.</param>
public readonly record struct CardSetViewShowOptions(bool SlideFromSide = false, bool LeftSide = false);

/// <summary>How the album's tabs and pages turn to a set and back.</summary>
public interface IMemoryAlbumViewController
{
    void ShowCardSetView(int setId, CardSetViewShowOptions options);

    void HideCardSetView();

    void ShowNextCardSetView();

    void ShowPreviousCardSetView();
}

/// <summary>What the album's tabs and pages show.</summary>
public interface IMemoryAlbumDataContainer
{
    /// <summary>In the order of their tab.</summary>
    List<CardSetProfile> GetCardSetProfiles(bool isSeasonal);

    CardSetProfile? GetCardSetProfile(int setId);

    bool CardSetIsActive(CardSetProfile cardSet);

    double GetCardSetEndTimestamp(CardSetProfile cardSet);

    CardProfile? GetCardProfile(int cardId);

    CardGroupState GetCardGroupState(bool isSeasonal);

    CardCollectionParameters GetCardCollectionParameters();

    bool TryGetUpcomingSeasonalCardSetProfile([NotNullWhen(true)] out CardSetProfile? cardSet);

    CardSetProfile? GetLastActiveSeasonalCardSet();
}
