namespace Vestrel.Folivar.Rewards;

/// <summary>A resource's picture and its amount.</summary>
public class SingleResourceWithAmountView(AddressedImage image, Label? amountText) : VyrnBehaviour
{
    private TaskCompletionSource? _loading;

    public AddressedImage Image { get; } = image;

    public string? AmountPrefix { get; set; }

    public ResourceItem? ResourceItem { get; private set; }

    /// <summary>Ends when the picture is shown, or has failed to load.</summary>
    public Task Init(ResourceItem resourceItem, string? overrideSpriteAddress = null, bool onlyImage = false)
    {
        SetResource(resourceItem);
        amountText?.SceneObject.SetActive(!onlyImage);

        // A load that this one replaces never calls back, so whoever waits for it waits for this one.
        var loading = _loading is { Task.IsCompleted: false } ? _loading : _loading = new TaskCompletionSource();
        Image.SetSpriteByAddress(overrideSpriteAddress ?? ResourcesAssetFactory.GetItemImageAddress(resourceItem), _ =>
        {
            Image.SceneObject.SetActive(true);
            loading.TrySetResult();
        });
        return loading.Task;
    }

    public void SetPrefix(string? prefix)
    {
        AmountPrefix = prefix;
        ShowAmount();
    }

    /// <summary>Changes the amount that is shown, and leaves the picture.</summary>
    public void SetResource(ResourceItem resourceItem)
    {
        ResourceItem = resourceItem;
        ShowAmount();
    }

    public void FadeImage(float alpha, float animationDuration)
    {
        Tweens.Kill(Image);
        Tweens.To(() => Image.Tint, tint => Image.Tint = tint, Image.Tint.WithAlpha(alpha), animationDuration)
            .Eased(Ease.Linear).For(Image);
    }

    private void ShowAmount()
    {
        if (ResourceItem is not null)
        {
            amountText?.Text = AmountPrefix + ResourceItem.Amount.ToString(CultureInfo.InvariantCulture);
        }
    }
}
