namespace Vestrel.Folivar.Character;

/// <summary>A figure that has not woken yet.</summary>
/// <param name="View">Its object is the root of the figure.</param>
/// <param name="Sprite">All that is ever seen of it, on an object of its own: the thing to sort, mirror, tint or hide.</param>
public sealed record Figure(CharacterWithItemsLookView View, WorldSprite Sprite);

/// <summary>Builds a figure with one layer for each slot that the look configuration gives its skeleton.</summary>
public static class FigureTemplate
{
    /// <param name="addLoader">Gives a layer its item loader; by default, one that reads the game's content.</param>
    /// <param name="detail">
    /// The share of the art's own pixels that the figure is rendered with, from its canvas to its body's picture: as many as the
    /// largest size at which it is shown needs.
    /// </param>
    public static Figure Build(
        CharacterLookConfig config, SkeletonType skeletonType, Func<WorldSprite, IItemLoader>? addLoader = null, float detail = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(detail);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(detail, 1);

        // A whole number of pixels to a fifth of a unit keeps both sides of the canvas whole, so its units stay exact.
        var pixels = Vector2.Round(FigureCanvas.Units * (MathF.Round(FigureCanvas.PixelsPerUnit * detail * 5) / 5));
        addLoader ??= layer => layer.Add(new SpriteItemLoader(layer));
        var skeleton = config.Skeletons.FirstOrDefault(candidate => candidate.SkeletonType == skeletonType)
            ?? throw new InvalidDataException($"The look configuration has no skeleton {skeletonType}.");
        var body = Container(config, skeleton, LookArea.Body, addLoader);
        var head = Container(config, skeleton, LookArea.Head, addLoader);
        var creator = Creator("Layers", pixels).With(head);

        // The layers are for the creator's camera alone, which takes no notice of groups above the creator.
        var backstage = new GraphicGroup { Alpha = 0 }.On("Skeleton").Inactive().With(creator);
        var sprite = new WorldSprite
        {
            Sprite = new Sprite(creator.RenderTexture) { PixelsPerUnit = pixels.X / FigureCanvas.Units.X },
            Material = new CrossFadeMaterial(),
        }.On("Sprite");
        var renderer = sprite.Add(new BlendedTextureRenderer(creator, sprite));
        var face = new SceneObject("Face") { LocalPosition = FigureMarkers.Of(skeletonType).Face.WithZ() };

        CharacterWithItemsLookView view;
        if (skeletonType == SkeletonType.Female)
        {
            var bodyCreator = Creator("BodyTexture", pixels).Inactive().With(body);
            var mesh = Mesh(sortingOrder: body.SceneObject.GetAllInChildren<WorldSprite>(true).Min(layer => layer.SortingOrder));
            creator.With(bodyCreator, mesh);
            view = new CharacterBodyMeshLookView(backstage, body, head, renderer, mesh, bodyCreator);
        }
        else
        {
            creator.With(body);
            view = new CharacterWithItemsLookView(backstage, body, head, renderer);
        }

        view.On(skeleton.Name).Having(new CharacterAvatarCreator(face, renderer)).With(backstage, sprite, face);
        return new Figure(view, sprite);
    }

    private static TextureCreator Creator(string name, Vector2 pixels)
    {
        var camera = new Camera { HalfHeight = FigureCanvas.Units.Y / 2, Enabled = false }.On("Camera");
        return new TextureCreator(camera, pixels).On(name).With(camera);
    }

    private static BlendShapeItemView Mesh(int sortingOrder)
    {
        var mesh = new WorldMesh(BodyMesh.Load()) { SortingOrder = sortingOrder }.On("BodyMesh");
        var shapes = mesh.Add(new BlendShapeProvider(BodyMesh.ShapeNameFormat, CharacterLookConstants.BodyItemType));
        return mesh.Add(new BlendShapeItemView(mesh, shapes));
    }

    private static ItemViewsContainer Container(
        CharacterLookConfig config,
        CharacterSkeleton skeleton,
        LookArea area,
        Func<WorldSprite, IItemLoader> addLoader)
    {
        var layers =
            from itemType in config.Subcategories.SelectMany(subcategory => subcategory.ItemTypes).DistinctBy(type => type.Name)
            from slot in itemType.Slots
            where slot.Area == area
            join placed in skeleton.Slots on slot.Name equals placed.Name
            select Layer(skeleton.Prefix, itemType.Name, slot, addLoader).At(placed.Offset.X, placed.Offset.Y);
        return new ItemViewsContainer().On(area.ToString()).With([.. layers]);
    }

    private static ImageItemView Layer(string prefix, string itemType, LookSlot slot, Func<WorldSprite, IItemLoader> addLoader)
    {
        var names = new ItemNameFormats($"{prefix}_{slot.Format}", [itemType], slot.ColorFormat, slot.ColorType, slot.OpacityType);
        var sprite = new WorldSprite { SortingOrder = slot.DrawOrder, Material = new RampMaterial() }.On(slot.Name);
        var formatter = sprite.Add(slot.HasExpressions ? new ExpressionItemNameFormatter(names) : new ItemNameFormatter(names));
        return sprite.Add(new ImageItemView(formatter, addLoader(sprite)));
    }
}
