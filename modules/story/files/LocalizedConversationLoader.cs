/*
 * Looks up a conversation's text in an asset table, with the factory's address as the key. The
 * table can be replaced between loads, and ConversationLoader.ReadAndRelease reads the result and
 * gives the handle back.
 */
using Vestrel.Localization;
using Vestrel.Story.Model;

namespace Vestrel.Story.Extensions;

/// <summary>Loads conversation files from an asset table of the player's language.</summary>
public sealed class LocalizedConversationLoader(
    IInstructionFileAddressFactory instructionFileAddressFactory, string? defaultLocalizationAssetTable) : IConversationLoader
{
    private static readonly GameLogger Logger = StoryLog.For<LocalizedConversationLoader>();

    private string? _localizationAssetTable = defaultLocalizationAssetTable;

    public void SetLocalizationAssetTable(string? localizationAssetTable) => _localizationAssetTable = localizationAssetTable;

    public async Task<string?> Load(int conversationId)
    {
        // Checked at each load, because the table may be set, or set to null, after construction.
        // The interpreter treats the null result like a failed load and starts nothing.
        if (string.IsNullOrEmpty(_localizationAssetTable))
        {
            Logger.LogError("Tried to load localized conversion with id {0} but the LocalizationAssetTable is not set.", conversationId);
            return null;
        }

        var key = instructionFileAddressFactory.GetInstructionFileAddress(conversationId);
        return await ConversationLoader.ReadAndRelease(LocalizationUtility.LoadAsset<string>(_localizationAssetTable, key));
    }
}
