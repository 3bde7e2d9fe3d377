namespace Vestrel.Folivar.Story;

/// <summary>Gives one option another cost category than its episode file does.</summary>
[Profile]
public sealed class ChoicePriceCategoryProfile : Profile
{
    private string _choiceId = "";
    private string _costCategoryId = "";

    /// <summary>An option without a cost category stays without one.</summary>
    public static string? GetEffectiveCostCategoryId(
        IEnumerable<ChoicePriceCategoryProfile> profiles, string optionUId, string? costCategoryId) =>
        costCategoryId is null
            ? null
            : profiles.FirstOrDefault(profile => profile._choiceId == optionUId)?._costCategoryId ?? costCategoryId;

    public override bool Decode(IDecoder coder) =>
        base.Decode(coder) & coder.Get("choiceId", ref _choiceId) & coder.Get("costCategoryId", ref _costCategoryId);
}
