/*
 * Turns one offer into a button and handles its tap. Init stores the offer, dresses the button and
 * attaches the handler; a tap then either reports the price as unaffordable or runs the offer's
 * action. StopListening drops handler and offer together, after which the button no longer counts
 * as offered.
 */
namespace Vestrel.Folivar.Story;

/// <summary>One reply. A priced one that the player cannot afford offers more of its currency, and stays on offer.</summary>
public sealed class TextingChoiceOptionButton(TextingViewSettings textingViewSettings, PlateButton button, PriceTag payNode, SceneObject freeNode)
    : VyrnBehaviour
{
    private const string PremiumChoiceSound = "premiumChoice";

    /// <summary>
    /// Taken at construction, before Init can replace it, so a button that last showed a premium
    /// reply can get its plain look back.
    /// </summary>
    private readonly ButtonLook _plainLook = button.Look;
    private ChoiceOptionData? _data;

    public SceneObject Button => button.SceneObject;

    /// <summary>Whether it waits for a tap now.</summary>
    public bool IsOffered => _data is not null && button.IsInteractable;

    public bool IsFree => _data?.IsFree ?? false;

    public void Init(ChoiceOptionData data)
    {
        _data = data;
        var isPremium = data.Option.IsPremium;
        button.Label.Text = data.Option.Text ?? "";
        button.ClickSoundEventName = isPremium ? PremiumChoiceSound : VyrnButton.ClickSoundEventNameDefault;
        button.Look = !isPremium ? _plainLook
            : data.IsFree ? _plainLook with { Face = textingViewSettings.FreeChoiceColor }
            : ButtonLook.Premium with { Face = textingViewSettings.PremiumChoiceColor };
        freeNode.SetActive(isPremium && data.IsFree);
        payNode.SceneObject.SetActive(!data.IsFree);
        if (data.Price is { } price)
        {
            payNode.Icon.SetSpriteByAddress(price.IconAddress());
            payNode.Amount.SetTextValue($"{price.Amount}");
        }

        // Clearing first keeps a button that is set up again from handling one tap twice.
        button.Clicked.Clear();
        button.Clicked.Add(HandleClick);
    }

    public void StopListening()
    {
        button.Clicked.Clear();
        _data = null;
    }

    private void HandleClick()
    {
        // This branch keeps the offer and the handler, so the reply can be tapped again once the
        // player has enough. The other branch leads to TextingChoiceView.Select, which silences
        // the buttons.
        if (_data is { Price: { } price } && !_data.CanAfford())
        {
            price.ReportUnaffordable(this);
        }
        else
        {
            _data?.OnClickAction(null);
        }
    }
}
