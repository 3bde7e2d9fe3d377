/*
 * Redraws a look in place in three passes, for items, colours and opacities, and then raises one
 * ClosetLookRandomized event. Item ids come from the options of the look's own skeleton, colour
 * ids from the palettes in the shared closet state. The item pass strips colours and opacities
 * along with old items, so the other two passes have to follow it or their results could be wiped.
 */
using static Vestrel.Folivar.Character.CharacterLookConstants;

namespace Vestrel.Folivar.Closet;

/// <summary>Draws a whole look by chance from what the closet offers.</summary>
public sealed class LookRandomizationHandler(
    IClosetProfilesProvider closetProfilesProvider,
    CharacterLookConfig characterLookConfig,
    ClosetState closetState)
{
    public void RandomizeLook(CharacterLook characterLook)
    {
        RandomizeItems(characterLook);
        RandomizeColors(characterLook);
        RandomizeOpacities(characterLook);
        EventQueue.CallEvent(new ClosetLookRandomized(this));
    }

    private static void RandomlySelectColor(CharacterLook look, string colorType, IReadOnlyList<int> options) =>
        look.SetColor(colorType, Chance.Pick(options));

    private static void RandomlySelectOpacity(CharacterLook look, string opacityType) => look.SetOpacity(opacityType, Chance.Value);

    /// <summary>
    /// A mandatory subcategory skips the draw; an optional one with a probability of 0.25 is added
    /// when the draw falls below 0.25.
    /// </summary>
    private static bool ShouldAddSubcategory(LookSubcategory subcategory) =>
        subcategory.Mandatory || Chance.Value < subcategory.RandomizationProbability;

    private void RandomizeItems(CharacterLook look)
    {
        var options = closetState.ItemOptions.GetValueOrDefault(look.Skeleton);
        // Categories keep their configured order but subcategories are shuffled within each, so
        // where two of the same category exclude each other, either may come last and win.
        foreach (var subcategory in
            characterLookConfig.Categories.SelectMany(category => category.Subcategories.OrderBy(_ => Chance.Value)))
        {
            // No options for this skeleton, or an empty list, skips the subcategory before
            // anything is taken off it.
            if (options?.GetOptions(subcategory.Name) is not { Count: > 0 } ids)
            {
                continue;
            }

            // The ids offered for lip colour are colour ids, so they go to SetColor and not to the
            // item profiles.
            if (subcategory.Name == LipColorSubcategory)
            {
                RandomlySelectColor(look, LipColorType, ids);
            }
            else
            {
                RandomizeItem(look, subcategory, ids);
            }
        }
    }

    private void RandomizeItem(CharacterLook look, LookSubcategory subcategory, IReadOnlyList<int> ids)
    {
        // The old item comes off before chance decides, so an optional subcategory that loses the
        // draw ends up bare.
        look.RemoveItems(subcategory.ItemTypeNames);

        // Hair is both an item type and a colour type. Its colour stays, or a closet that offers none would leave it grey.
        look.RemoveColors(subcategory.ItemTypeNames.Where(type => type != subcategory.ColorType));
        look.RemoveOpacities(subcategory.ItemTypeNames);
        if (!ShouldAddSubcategory(subcategory))
        {
            return;
        }

        // Glasses and sunglasses together would be drawn through each other, and both be charged for.
        foreach (var rival in IncompatibleItems.GetIncompatibleCategoriesAndSubcategories(subcategory.Name).Subcategories)
        {
            look.RemoveItems(characterLookConfig.FindSubcategory(rival)?.ItemTypeNames ?? []);
        }

        var profile = closetProfilesProvider.GetItemProfile(subcategory.Name, Chance.Pick(ids));
        profile.ApplyTo(look);
        // The background is also kept in the closet state; with several items in the profile, each
        // raises an event and the last id stays.
        if (subcategory.Name == BackgroundSubcategory)
        {
            foreach (var backgroundId in profile.Items.Values)
            {
                closetState.BackgroundId = backgroundId;
                EventQueue.CallEvent(new ClosetBackgroundChanged(this, backgroundId));
            }
        }
    }

    // Subcategories that draw from one palette get one colour, so that a face matches its body.
    private void RandomizeColors(CharacterLook look)
    {
        foreach (var sharing in
            characterLookConfig.Subcategories.Where(subcategory => subcategory.HasColor).GroupBy(s => s.ColorSourceType))
        {
            if (closetState.ColorOptions?.GetOptions(sharing.Key) is { Count: > 0 } ids)
            {
                // Drawn once outside the inner loop; drawing inside it would give sharing
                // subcategories different colours.
                var id = Chance.Pick(ids);
                foreach (var subcategory in sharing)
                {
                    look.SetColor(subcategory.ColorType, id);
                }
            }
        }
    }

    private void RandomizeOpacities(CharacterLook look)
    {
        foreach (var opacityType in characterLookConfig.OpacityOptions)
        {
            RandomlySelectOpacity(look, opacityType);
        }
    }
}
