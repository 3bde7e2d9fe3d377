/*
 * Builds the controls over the one look held in the editor state and keeps them in step with it. A
 * choice by the user goes from a control into the look and is announced by an event, while
 * RefreshSelectedValues carries values the other way. Refreshing only visits rows that exist, so
 * rows must be populated first, which ReloadData does once data is there.
 */
namespace Vestrel.Folivar.VisualEditor;

/// <summary>The controls that edit the look. Refreshing them never writes back into it.</summary>
internal sealed class CharacterLookControls
{
    private readonly VisualEditorData _editorData;
    private readonly CharacterLook _look;
    private readonly ConfigureSkeletonControl _skeletonControls;
    private readonly ConfigureExpressionControl _expressionControls;
    private readonly ConfigureItemsControl _itemsControls;
    private readonly ConfigurePremadeLooksControl _premadeLooksControls;
    private readonly ConfigureColorsControl _colorsControls;

    public CharacterLookControls(SceneObject root, VisualEditorData editorData)
    {
        (_editorData, _look) = (editorData, editorData.EditorState.Look);
        _skeletonControls = new ConfigureSkeletonControl(root, _look);
        _expressionControls = new ConfigureExpressionControl(root, _look);
        _itemsControls = new ConfigureItemsControl(root, editorData);
        _premadeLooksControls = new ConfigurePremadeLooksControl(root, editorData);
        _colorsControls = new ConfigureColorsControl(root, editorData);
        // The skeleton control raises this before it announces the changed look, so the rows
        // already suit the new skeleton by then.
        _skeletonControls.OnSkeletonChanged += HandleSkeletonChanged;
    }

    public void ReloadData()
    {
        // Colour rows depend on the look config and the palettes, not on the skeleton, so they are
        // rebuilt here and not in RebuildSlots.
        RebuildSlots();
        _colorsControls.PopulateColorGradients();
        _colorsControls.RefreshColorValues();
    }

    /// <summary>Brings every control into line with the look, and has the preview redrawn.</summary>
    public void RefreshSelectedValues()
    {
        // A figure that an NPC or the default look has given another skeleton is offered only the item profiles that it can wear.
        if (_skeletonControls.GetCurrentSkeletonValue() != _look.Skeleton.ToString())
        {
            // This sets the drop-down silently, so HandleSkeletonChanged does not run and the rows
            // must be rebuilt explicitly.
            _skeletonControls.RefreshSelectedValue();
            RebuildSlots();
        }

        _expressionControls.RefreshSelectedValue();
        _itemsControls.RefreshItemValues();
        _premadeLooksControls.RefreshItemProfileValues();
        _colorsControls.RefreshColorValues();
        EventQueue.CallEvent(new CharacterLookUpdatedEvent(this));
    }

    public void SetDefaultLook(bool includeClothes)
    {
        // Fills the existing look instead of swapping it for another, because the controls hold on
        // to this same object.
        _look.SetLook(_editorData.GetDefaultLook());
        if (!includeClothes)
        {
            // Only items are removed, so the colours set by the default look stay.
            _look.RemoveItems(_editorData.LookConfig.ClothesItemTypes);
        }

        RefreshSelectedValues();
    }

    private void HandleSkeletonChanged()
    {
        RebuildSlots();
        EventQueue.CallEvent(new CharacterSkeletonChangedEvent(this));
    }

    private void RebuildSlots()
    {
        _itemsControls.PopulateItemSlots();
        _itemsControls.RefreshItemValues();
        _premadeLooksControls.PopulateItemProfileSlots();
        _premadeLooksControls.RefreshItemProfileValues();
    }
}
