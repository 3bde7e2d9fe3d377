namespace Vestrel.Folivar.VisualEditor;

/// <summary>The project's data as last loaded. Start-up fills it, and each load replaces a property as a whole.</summary>
internal sealed class VisualEditorData
{
    public CharacterLookConfig LookConfig { get; set; } = null!;

    public CharacterColorMapping ColorMapping { get; set; } = null!;

    public ProfilesContainer ProfilesContainer { get; set; } = null!;

    public ParametersContainer ParametersContainer { get; set; } = null!;

    public ProjectAssetCatalog AssetCatalog { get; set; } = null!;

    public IReadOnlyDictionary<string, Type> ItemProfileTypeMapping { get; set; } = null!;

    public VisualEditorState EditorState { get; } = new();

    public ClosetParameters ClosetParameters => ParametersContainer.GetParameters<ClosetParameters>()!;

    public IEnumerable<int> NpcLookIds => ProfilesContainer.GetAllProfiles<NpcLookProfile>().Select(npc => npc.ProfileId);

    /// <summary>A copy of the player's default look, with the colours that follow from its own.</summary>
    public CharacterLook GetDefaultLook() => CharacterLookManager.CloneAndApplyDefaultColors(ClosetParameters.DefaultLook, ColorMapping);
}

internal sealed class VisualEditorDataAccessor
{
    public VisualEditorData Data { get; } = new();
}

/// <summary>What is being edited.</summary>
internal sealed class VisualEditorState
{
    /// <summary>Never replaced: the preview holds its maps.</summary>
    public CharacterLook Look { get; } = new();

    /// <summary>The item profile of each subcategory of the premade look.</summary>
    public Dictionary<string, int> SelectedProfileIds { get; } = [];
}
