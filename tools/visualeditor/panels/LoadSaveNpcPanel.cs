namespace Vestrel.Folivar.VisualEditor;

/// <summary>Puts a story character's look into the editor, coloured as the game would show it.</summary>
internal sealed class LoadSaveNpcPanel
{
    private readonly VisualEditorData _editorData;
    private readonly Dropdown _npcIdDropdown;

    public LoadSaveNpcPanel(SceneObject root, VisualEditorData editorData)
    {
        _editorData = editorData;
        _npcIdDropdown = root.Query<Dropdown>("npcIdDropdown");
        _npcIdDropdown.OnChange(NpcValueChanged);
    }

    public void ReloadData() => _npcIdDropdown.Options = IdChoices.Texts(_editorData.NpcLookIds);

    private void NpcValueChanged()
    {
        if (IdChoices.Parse(_npcIdDropdown.Text) is not { } id
            || _editorData.ProfilesContainer.GetProfile<NpcLookProfile>(id) is not { } npc)
        {
            return;
        }

        var look = npc.Look.Clone();
        ApplyGeneticsColors(look);
        CharacterLookManager.SetDefaultColorsForLook(look, _editorData.ColorMapping);
        _editorData.EditorState.Look.SetLook(look);
        EventQueue.CallEvent(new NpcLookLoadedEvent(this));
    }

    /// <summary>A character without a skin of its own takes after the player, for whom the default look stands in.</summary>
    private void ApplyGeneticsColors(CharacterLook look)
    {
        if (look.GetColor(CharacterLookConstants.SkinColorType) is null)
        {
            var lacking = CharacterLookConstants.GeneticsColorTypes.Except(look.Colors.Keys);
            look.ApplyColors(AffectedTypes.Pick(_editorData.ClosetParameters.DefaultLook.Colors, lacking));
        }
    }
}
