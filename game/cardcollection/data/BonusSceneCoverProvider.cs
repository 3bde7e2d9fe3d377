namespace Vestrel.Folivar.CardCollection;

/// <param name="Cover">The picture on the page of the card set that gives the scene.</param>
/// <param name="StoryPair">The story that the scene belongs to, whose covers it borrows.</param>
public sealed record BonusSceneEntry(int BonusSceneId, string Cover, int StoryPair);

public sealed class BonusSceneCoverProvider(params IReadOnlyList<BonusSceneEntry> bonusSceneCovers)
{
    public string? GetBonusSceneCover(int? bonusSceneId) => Find(bonusSceneId)?.Cover;

    public int? GetStoryIdForBonusScene(int? bonusSceneId) => Find(bonusSceneId)?.StoryPair;

    private BonusSceneEntry? Find(int? bonusSceneId) => bonusSceneCovers.FirstOrDefault(entry => entry.BonusSceneId == bonusSceneId);
}
