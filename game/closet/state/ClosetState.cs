namespace Vestrel.Folivar.Closet;

/// <summary>The look being edited and what is on offer. Whoever opens a closet fills it first, and reads it back after the save.</summary>
public sealed class ClosetState
{
    private static readonly string[] ExcludedCategories =
        [CharacterLookConstants.BackgroundSubcategory, CharacterLookConstants.LipColorSubcategory];

    public LookCategory? CurrentCategory { get; set; }

    public LookSubcategory? CurrentSubcategory { get; set; }

    /// <summary>The opener's own copy, which the closet edits in place.</summary>
    public CharacterLook Look { get; set; } = new();

    /// <summary>Profile ids by skeleton and subcategory.</summary>
    public Dictionary<SkeletonType, CustomizationOptions<string>> ItemOptions { get; set; } = [];

    /// <summary>Colour ids by palette.</summary>
    public CustomizationOptions<string>? ColorOptions { get; set; }

    /// <summary>By subcategory. For the background and for lipstick these are the ids of a background and of a colour.</summary>
    public Dictionary<string, int> SelectedItemProfileIds { get; set; } = [];

    public int BackgroundId { get; set; }

    /// <summary>The player is creating the avatar of a story.</summary>
    public bool ChooseAvatar { get; set; }

    /// <summary>How a closet inside a story is reported.</summary>
    public CharacterCustomizationType StoryPlacement =>
        ChooseAvatar ? CharacterCustomizationType.AvatarCreation : CharacterCustomizationType.PCCloset;

    /// <summary>The item options of the look's skeleton, if it has any.</summary>
    public CustomizationOptions<string>? CurrentItemOptions => ItemOptions.GetValueOrDefault(Look.Skeleton);

    /// <summary>The subcategories whose selection is nothing to wear or to own.</summary>
    public static IReadOnlyList<string> GetExcludedCategories() => ExcludedCategories;

    public void Init(
        CharacterLook look,
        Dictionary<SkeletonType, CustomizationOptions<string>> itemOptions,
        CustomizationOptions<string>? colorOptions,
        Dictionary<string, int> selectedItemProfileIds,
        bool chooseAvatar,
        int backgroundId)
    {
        Reset();
        Look = look;
        ItemOptions = itemOptions;
        ColorOptions = colorOptions;
        SelectedItemProfileIds = selectedItemProfileIds;
        ChooseAvatar = chooseAvatar;
        BackgroundId = backgroundId;
    }

    public void Reset()
    {
        CurrentCategory = null;
        CurrentSubcategory = null;
        Look = new CharacterLook();
        ItemOptions = [];
        ColorOptions = null;
        SelectedItemProfileIds = [];
        BackgroundId = 0;
    }

    public bool IsCurrentSubcategoryMandatory() => CurrentSubcategory is { Mandatory: true };

    public Dictionary<string, int> GetFilteredSelectedIds() =>
        SelectedItemProfileIds.Where(selected => !ExcludedCategories.Contains(selected.Key)).ToDictionary();
}

/// <summary>Holds the one closet state, so that what one scene has filled in is seen in the next.</summary>
public sealed class ClosetStateAccessor
{
    public ClosetState ClosetState { get; } = new();
}
