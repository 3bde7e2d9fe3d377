namespace Vestrel.Folivar.Closet;

/// <summary>The one button under the premade looks, with a price that slides out from behind it. Its object holds both.</summary>
public sealed class PremadeLooksActionButton(PlateButton button, PriceTag priceNode) : VyrnBehaviour
{
    private const float PricePositionPayX = 14;
    private const float PricePositionFreeX = 50;

    public PlateButton Button => button;

    public float ButtonScaleDuration { get; init; } = 0.15f;

    public float PayNodeBounceDuration { get; init; } = 0.15f;

    /// <param name="cost">None shows no price.</param>
    public void SetAppearance(string text, CostCategory? cost, bool owned)
    {
        button.Look = ButtonLook.Named(cost is null ? "btn_green" : "btn_blue");
        button.Label.SetText(text);
        button.Place(cost is null ? Anchor.Center : Anchor.Left);
        priceNode.SceneObject.SetActive(cost is not null);
        if (cost is not null)
        {
            priceNode.ShowCost(cost, owned, owned ? PricePositionFreeX : PricePositionPayX);
        }
    }

    /// <summary>Shrinks the button away, lets it be changed, and brings it back.</summary>
    public IEnumerator AnimateSwap(Action change)
    {
        yield return SceneObject.TweenScale(0, ButtonScaleDuration).Eased(Ease.InBack);
        change();
        priceNode.At(-priceNode.SceneObject.Width, 0);
        yield return SceneObject.TweenScale(1, ButtonScaleDuration).Eased(Ease.OutBack);
        yield return priceNode.SceneObject.TweenAnchoredX(0, PayNodeBounceDuration).Eased(Ease.OutBack);
    }
}
