/*
 * Turns each place description into a template whose PlaceController gets a scaled picture, four
 * empty edge markers and the focus points. The controller measures its bounds from the markers and
 * finds a point by its index, so the order of "points" in the file is what point ids refer to.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Makes a place of each file in the content's "Places" folder, under that file's name.</summary>
internal static class PlaceTemplate
{
    private const string FolderLabel = "Places/";

    public static void Register()
    {
        // Copied to a list first, because the loop adds to the catalogue it reads from.
        foreach (var address in Catalogue.Addresses<string>(FolderLabel).ToList())
        {
            Catalogue.AddTemplate(address, () => Build(address));
        }
    }

    private static PlaceController Build(string address)
    {
        var description = JsonNode.Parse(Catalogue.Get<string>(address));
        var sprite = Catalogue.Get<Sprite>(description["picture"].AsText);

        // Whatever its pixels, a picture is exactly as high as the view.
        var scale = 2 * Stage.HalfHeight / sprite.Bounds.Height;
        // Half the scaled size, so corner.Y equals Stage.HalfHeight.
        var corner = sprite.Bounds.Size * scale / 2;
        var picture = new WorldSprite { Sprite = sprite, SortingLayer = StageLayers.Place }.On("Picture").Scaled(scale);
        var left = Kit.Group("LeftEdge").At(-corner.X, 0);
        var right = Kit.Group("RightEdge").At(corner.X, 0);
        var top = Kit.Group("TopEdge").At(0, corner.Y);
        var bottom = Kit.Group("BottomEdge").At(0, -corner.Y);
        // Pixels count from the top left, downwards: (0, 0) becomes (-corner.X, corner.Y).
        var points = (description["points"] as JsonArray ?? []).Select(point => Kit.Group(point["name"].AsText).At(
            point["x"].AsFloat / Stage.PixelsPerUnit - corner.X,
            corner.Y - point["y"].AsFloat / Stage.PixelsPerUnit)).ToArray();

        return Kit.Group(address).With(picture, left, right, top, bottom).With(points)
            .Add(new PlaceController(picture, left, right, top, bottom, points));
    }
}
