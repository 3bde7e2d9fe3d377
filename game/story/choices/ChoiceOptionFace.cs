namespace Vestrel.Folivar.Story;

/// <summary>The visible parts of a <see cref="ChoiceOptionButton"/>.</summary>
/// <param name="Foreground">What dims when the option is tapped.</param>
/// <param name="FreeText">Shown in place of the price of a premium option that costs nothing.</param>
public sealed record ChoiceOptionFace(
    Label Text,
    GraphicGroup Foreground,
    Graphic NonPremiumChoice,
    Graphic PremiumChoice,
    PriceTag Price,
    SceneObject FreeText,
    GraphicGroup EmojiCanvasGroup,
    AddressedImage EmojiImage);
