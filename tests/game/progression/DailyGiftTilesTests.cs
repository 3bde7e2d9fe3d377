/*
 * Opens the main menu on the daily gifts and measures the tiles as they are laid out on screen.
 * Bounds are compared in world space, so scaling by parents counts, and parts are found by their
 * object names.
 */
using Vestrel.Folivar.LoginRewards;
using Vestrel.Folivar.SceneLoading;
using Vestrel.Folivar.Tests.Album;

namespace Vestrel.Folivar.Tests.Progression;

public sealed class DailyGiftTilesTests : AlbumTest
{
    [Fact]
    public void Every_tile_holds_its_gifts_inside_its_edges_and_apart_at_a_size_that_reads()
    {
        Step(2);
        // The intros are marked as seen and the welcome gift skipped before the scene opens, so
        // that none of them comes between the test and the tiles.
        State.HasShownMemoryAlbumIntro = true;
        State.LatestEventState?.EventIntroShown = true;
        SkipWelcomeGift();
        OpenScene(SceneLoader.MainMenuScene);
        Player.Wait("Day 6");
        Run(2);

        var tiles = Scenes.FindAll<DailyRewardCell>();
        // Makes sure that the tightest case, three pictures in a narrow tile, is among those
        // measured; without it the checks below could pass on easy tiles.
        Assert.Contains(tiles, tile => Shown(tile, "Picture").Count == 3 && tile.SceneObject.Width < 400);
        foreach (var tile in tiles)
        {
            // Single demands that exactly one of the two backgrounds is active, and its bounds
            // serve as the tile's edges.
            var edges = Shown(tile, "Active").Concat(Shown(tile, "Inactive")).Single().WorldBounds;
            var pictures = Shown(tile, "Picture").Select(picture => picture.WorldBounds).ToList();
            Assert.All(pictures.Concat(Shown(tile, "Amount").Select(amount => amount.WorldBounds)), bounds => Assert.True(
                Inside(bounds, edges), $"{tile.SceneObject.Name}: {bounds} reaches out of {edges}"));
            // Compares a picture only with those after it, so a pair is checked once and no
            // picture against itself.
            Assert.All(pictures, (bounds, i) => Assert.DoesNotContain(pictures.Skip(i + 1), other => other.Overlaps(bounds)));

            // Shrunk to fit, an amount still reads.
            Assert.All(Shown(tile, "Amount"), amount => Assert.InRange(
                amount.Require<Label>().FontSize * amount.WorldScale.Y / tile.SceneObject.WorldScale.Y, 28, 42));
        }
    }

    private static List<SceneObject> Shown(DailyRewardCell tile, string name) =>
        [.. tile.SceneObject.SelfAndDescendants().Where(part => part.Name == name && part.IsActiveInHierarchy)];

    /// <summary>
    /// Touching an edge still counts as inside.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.Left >= outer.Left && inner.Right <= outer.Right && inner.Bottom >= outer.Bottom && inner.Top <= outer.Top;
}
