/*
 * Applies a look to a mesh layer. Init gives the mesh its material and must run before a texture
 * can be set. SetItems then loads the item's texture if asked to and hands the items to the
 * blend-shape handler, while SetColor only loads a colour ramp. Both loads are off by default, and
 * then neither formatter nor loader is used.
 */
namespace Vestrel.Characters;

/// <summary>A layer that is a mesh, bent by the blend shapes that the look names.</summary>
/// <param name="nameFormatter">With the loader, needed only by a mesh that loads its own texture or colour.</param>
public sealed class BlendShapeItemView(
    WorldMesh skinnedMeshRenderer,
    IBlendShapeProvider blendShapeProvider,
    ICharacterItemNameFormatter? nameFormatter = null,
    IItemLoader? itemLoader = null) : ItemView
{
    private readonly BlendShapeHandler _blendShapeHandler = new(skinnedMeshRenderer, blendShapeProvider);
    private Material? _meshMaterial;

    public Material BaseMaterial { get; init; } = new();

    public Texture? BaseTexture { get; init; }

    public bool UpdateItemTexture { get; init; }

    public bool UpdateColors { get; init; }

    private ICharacterItemNameFormatter NameFormatter =>
        nameFormatter ?? throw new InvalidOperationException($"{this} has no name formatter.");

    private IItemLoader ItemLoader => itemLoader ?? throw new InvalidOperationException($"{this} has no item loader.");

    public override void Init()
    {
        skinnedMeshRenderer.Material = BaseMaterial;
        // Taken after the base material is assigned, and kept so that later textures go to the
        // mesh's own material.
        _meshMaterial = skinnedMeshRenderer.OwnMaterial;
        SetTexture(BaseTexture);
        if (UpdateColors || UpdateItemTexture)
        {
            ItemLoader.Init();
        }
    }

    public void SetTexture(Texture? texture)
    {
        // Null leaves the present texture in place, so a layer without a BaseTexture keeps what
        // its material has.
        if (texture is not null)
        {
            _meshMaterial?.SetTexture(Material.MainTexture, texture);
        }
    }

    public override async Task SetItems(IReadOnlyDictionary<string, int> items)
    {
        if (UpdateItemTexture)
        {
            await ItemLoader.LoadItem(NameFormatter.GetItemNameForLook(items));
        }

        // Runs after the texture load has ended, so a load that throws leaves the shapes as they
        // were.
        _blendShapeHandler.UpdateBlendShapes(items);
    }

    public override Task SetColor(IReadOnlyDictionary<string, int> colors) =>
        UpdateColors ? ItemLoader.LoadColor(NameFormatter.GetColorNameForLook(colors)) : Task.CompletedTask;

    protected override void OnDestroy() => skinnedMeshRenderer.Material = _meshMaterial = null;
}
