/*
 * Turns each of a look's maps into an address or opacity through the formatter, and passes the
 * result to the loader. A null address is passed on too, and the loader decides what it means.
 */
namespace Vestrel.Characters;

/// <summary>A layer that is one sprite.</summary>
public sealed class ImageItemView(ICharacterItemNameFormatter nameFormatter, IItemLoader itemLoader) : ItemView
{
    public override void Init() => itemLoader.Init();

    public override Task SetItems(IReadOnlyDictionary<string, int> items) => itemLoader.LoadItem(nameFormatter.GetItemNameForLook(items));

    public override Task SetColor(IReadOnlyDictionary<string, int> colors) =>
        itemLoader.LoadColor(nameFormatter.GetColorNameForLook(colors));

    public override Task SetOpacity(IReadOnlyDictionary<string, double> opacities) =>
        itemLoader.SetupOpacity(nameFormatter.GetOpacityForLook(opacities));

    /// <summary>
    /// Has an effect only if the loader overrides the interface's empty default.
    /// </summary>
    public override void LetGoOfDrawing() => itemLoader.LetGoOfItem();
}
