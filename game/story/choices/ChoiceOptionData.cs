namespace Vestrel.Folivar.Story;

/// <summary>An option as it is offered now, with what it costs this player.</summary>
public sealed class ChoiceOptionData
{
    private readonly ResourceController _resourceController;
    private readonly NarrativeState _narrativeState;

    public ChoiceOptionData(
        DialogChoiceOption option,
        Action<bool?> baseClickAction,
        CostCategory? costCategory,
        ResourceController resourceController,
        NarrativeState narrativeState)
    {
        Option = option;
        CostCategory = costCategory;
        WasPreviouslyChosen = narrativeState.WasChoiceSelected(option.UId);
        _resourceController = resourceController;
        _narrativeState = narrativeState;
        OnClickAction = baseClickAction + Pay;
    }

    public DialogChoiceOption Option { get; }

    /// <summary>Picks the option, then pays for it. It is told whether the timer picked; for an untimed choice, nothing.</summary>
    public Action<bool?> OnClickAction { get; }

    public CostCategory? CostCategory { get; }

    public bool WasPreviouslyChosen { get; }

    /// <summary>What picking it takes; none when it is free.</summary>
    public CostCategory? Price => WasPreviouslyChosen || Option.FreePremium || CostCategory?.Amount == 0 ? null : CostCategory;

    public bool IsFree => Price is null;

    public bool CanAfford() => Price is not { } price || _resourceController.CanSpendCurrency(price.CurrencyType, price.Amount);

    private void Pay(bool? isAutoClicked)
    {
        if (Price is { } price)
        {
            _resourceController.SpendCurrency(price.CurrencyType, price.Amount);
            _narrativeState.AddPaidChoice(Option.UId);
        }
    }
}
