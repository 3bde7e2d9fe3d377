/*
 * Gathers what a closet instruction opens with: a starting look, the items and colours on offer,
 * and which of those items the look already wears. GetData takes the look from the story being
 * read, collects the items, matches the worn ones against them, and collects the colours last.
 * ConversationClosetStarter calls it at each opening and hands the four parts to the closet's
 * state.
 */
namespace Vestrel.Folivar.Story;

/// <summary>What a story's closet starts from and offers.</summary>
public sealed record ConversationClosetData(
    CharacterLook Look,
    Dictionary<SkeletonType, CustomizationOptions<string>> ItemOptions,
    CustomizationOptions<string> ColorOptions,
    Dictionary<string, int> SelectedItemProfileIds);

public sealed class ConversationClosetDataProvider(ReadingState readingState, ClosetSources sources)
{
    /// <summary>
    /// The inventory, the collections and the key of ItemOptions all use this one skeleton, so they
    /// have to change together.
    /// </summary>
    private const SkeletonType OfferedSkeleton = SkeletonType.Female;

    private ClosetCollections Collections => sources.Parameters.ClosetCollections;

    public ConversationClosetData GetData(ClosetInstruction instruction)
    {
        var look = sources.CopyOrDefault(readingState.RequireStoryState().GetPlayableCharacterLook());
        var items = GetItemOptions(instruction);
        // The items come first because the worn ones are looked up among them. They belong to one
        // skeleton, so a look with another has nothing to match and starts with an empty
        // selection.
        var selected = look.Skeleton == OfferedSkeleton ? sources.FindWornOptions(look, items) : [];
        return new ConversationClosetData(look, new() { [OfferedSkeleton] = items }, GetColorOptions(instruction), selected);
    }

    private CustomizationOptions<string> GetItemOptions(ClosetInstruction instruction)
    {
        var options = new CustomizationOptions<string>();
        if (instruction.UsePlayerInventory)
        {
            var owned = sources.Player.PlayerInventory.GetItems(OfferedSkeleton);
            // Only the owned backgrounds are held back here; one named by a collection or by the
            // instruction's own items passes through the steps below.
            options.AddOptions(owned.Where(items => items.Key != CharacterLookConstants.BackgroundSubcategory));
        }

        foreach (var collection in instruction.ItemCollections)
        {
            options.AddOptions(Collections.GetItems(collection, OfferedSkeleton));
        }

        options.AddOptions(instruction.Items);
        // Removal comes last so that an exclusion wins over every source: an item that is owned,
        // in a collection and also excluded is not offered.
        options.RemoveOptions(instruction.ExcludedItems);
        return options;
    }

    private CustomizationOptions<string> GetColorOptions(ClosetInstruction instruction)
    {
        // Unlike the items, where the inventory is only one source among several, this case ends
        // the method, and the instruction's own colour lists are not read.
        if (instruction.UsePlayerInventory)
        {
            return sources.GetAllColorOptions();
        }

        var options = new CustomizationOptions<string>();
        foreach (var collection in instruction.ColorCollections)
        {
            options.AddOptions(Collections.GetColors(collection));
        }

        options.AddOptions(instruction.Colors);
        options.RemoveOptions(instruction.ExcludedColors);
        return options;
    }
}
