/*
 * Turns the tab's dropdowns and range field into PNG files in the closet's thumbnail folder.
 * Selecting an item dresses the look through ThumbnailModel and raises an event; capturing waits
 * for the character to finish redrawing, renders the camera, cuts the picture with the mask and
 * writes it. The dropdowns hold the current selection, and both file names and captures read it
 * from there, so a range is made by stepping the id dropdown. Written names are handed to a Python
 * module in one batch.
 */
using SkiaSharp;

namespace Vestrel.Folivar.VisualEditor;

/// <summary>Writes the closet's thumbnails, one or a range at a time, and has the project mark them as content.</summary>
internal sealed class ThumbnailGenerator
{
    private const double SecondsToDress = 0.5;

    private readonly SceneObject _root;
    private readonly VisualEditorData _editorData;
    private readonly VisualEditorSettings _editorSettings;
    private readonly Texture _mask;
    private readonly ThumbnailCamera _thumbnailCamera;
    private readonly IScriptRunner _scriptRunner;
    private readonly ThumbnailModel _model;
    private readonly Dropdown _subcategoryDropdown;
    private readonly Dropdown _itemProfileIdDropdown;
    private readonly TextField _idRangeField;
    private readonly SceneObject _invalidRangeMessage;

    public ThumbnailGenerator(
        SceneObject root,
        VisualEditorData editorData,
        VisualEditorSettings settings,
        Texture mask,
        ThumbnailCamera camera,
        IScriptRunner scriptRunner)
    {
        (_root, _editorData, _editorSettings) = (root, editorData, settings);
        (_mask, _thumbnailCamera, _scriptRunner) = (mask, camera, scriptRunner);
        _model = new ThumbnailModel(editorData, settings.ThumbnailSettings);
        _subcategoryDropdown = root.Query<Dropdown>("itemSubcategoryDropdown");
        _itemProfileIdDropdown = root.Query<Dropdown>("itemProfileIdDropdown");
        _idRangeField = root.Query<TextField>("idRangeField");
        _invalidRangeMessage = root.Query("invalidRangeMessage");

        _subcategoryDropdown.OnChange(RefreshThumbnailView);
        _itemProfileIdDropdown.OnChange(ShowSelectedItem);
        // Editing the range withdraws the complaint about the previous text.
        _idRangeField.Changed.Add(_ => _invalidRangeMessage.SetActive(false));
        root.OnClick("generateThumbnailButton", () => GenerateSelectedThumbnail().Forget());
        root.OnClick("generateRangeButton", () => GenerateRangeThumbnails().Forget());
        // Must come last, as it fills the dropdowns queried above and aims the camera.
        ReloadData();
    }

    private string Subcategory => _subcategoryDropdown.Text;

    private int? SelectedId => IdChoices.Parse(_itemProfileIdDropdown.Text);

    private string ThumbnailFolder => _editorSettings.InAssets(_editorSettings.ClosetThumbnailsPath);

    public void ReloadData()
    {
        // Taken before the lists are refilled, so that the check below can tell whether the
        // selection moved.
        var shown = (Subcategory, SelectedId);
        _model.ReloadData();
        _subcategoryDropdown.Offer(_editorData.LookConfig.Subcategories.Select(subcategory => subcategory.Name));
        RefreshAvailableItemProfiles();
        UpdateCameraPosition();

        // Otherwise the next capture would put the old item's picture under the new id.
        if (_root.IsActiveInHierarchy && shown != (Subcategory, SelectedId))
        {
            ShowSelectedItem();
        }
    }

    public void RefreshThumbnailView()
    {
        RefreshAvailableItemProfiles();
        // Set silently because ShowSelectedItem is called below, after the camera has been aimed
        // at the new subcategory.
        _itemProfileIdDropdown.SetSilently(0);
        UpdateCameraPosition();
        ShowSelectedItem();
    }

    public void ShowSelectedItem()
    {
        // Without a selected id, Background still goes on with 0, since dressing it ignores the
        // id. Any other subcategory leaves the look as it is.
        if ((SelectedId ?? (Subcategory == CharacterLookConstants.BackgroundSubcategory ? 0 : null)) is { } id)
        {
            _model.Dress(Subcategory, id);
            EventQueue.CallEvent(new CharacterLookUpdatedEvent(this));
            EventQueue.CallEvent(new ThumbnailItemUpdatedEvent(this, Subcategory, id));
        }
    }

    /// <summary>Empty while no id is shown.</summary>
    public string GetThumbnailName() => SelectedId is { } id ? ThumbnailItemUpdatedEvent.NameOf(Subcategory, id) + ".png" : "";

    public async Task GenerateSelectedThumbnail() => MarkAsContent([await CaptureAndSaveThumbnail()]);

    public async Task GenerateRangeThumbnails()
    {
        // A null result means the text gave no range: the message appears, the loop has nothing to
        // visit and MarkAsContent receives an empty list.
        var ids = IdRangeParser.ParseRange(_idRangeField.Text, _itemProfileIdDropdown.Options);
        _invalidRangeMessage.SetActive(ids is null);
        List<string> names = [];
        // Ids outside 1 to ProfileNumbers.Highest are skipped without a message.
        foreach (var id in ids?.Where(id => id is > 0 and <= ProfileNumbers.Highest) ?? [])
        {
            // The capture takes its id and file name from this dropdown, so it has to be moved
            // before each item is dressed and saved.
            _itemProfileIdDropdown.SetSilently(IdChoices.Text(id));
            ShowSelectedItem();
            // Leaves time after dressing before the capture starts checking whether the character
            // is still redrawing.
            await Wait.RealSeconds(SecondsToDress);
            names.Add(await CaptureAndSaveThumbnail());
        }

        MarkAsContent(names);
    }

    private void RefreshAvailableItemProfiles() =>
        _itemProfileIdDropdown.Offer(IdChoices.Texts(_model.IdsOf(Subcategory)).DefaultIfEmpty(IdChoices.None));

    private void UpdateCameraPosition() => _thumbnailCamera.Aim(_editorSettings.ThumbnailSettings.For(Subcategory));

    private async Task<string> CaptureAndSaveThumbnail()
    {
        // A slow machine may still be drawing the item, or fading from the one before.
        await Wait.Until(() => _thumbnailCamera.IsSubjectStill);
        // Read after the wait, during which the selection may have changed. Nothing below awaits,
        // so the file name and the event agree on the id. An empty name tells MarkAsContent that
        // no file was written.
        if (SelectedId is not { } id)
        {
            return "";
        }

        using var thumbnail = RenderMasked();
        AtomicFile.WriteBytes(Path.Combine(ThumbnailFolder, GetThumbnailName()), thumbnail.EncodePng());
        // Raised after the write, so that the preview loads the new file and not the one it
        // replaced.
        EventQueue.CallEvent(new ThumbnailItemUpdatedEvent(this, Subcategory, id));
        return GetThumbnailName();
    }

    /// <summary>
    /// Returns a new texture that the caller must dispose. The picture is drawn first, then the
    /// mask with DstIn, which multiplies the picture's alpha by the mask's: 1 keeps a pixel, 0
    /// clears it, and 0.5 on a smoothed corner halves it.
    /// </summary>
    private Texture RenderMasked()
    {
        _thumbnailCamera.Render();
        var masked = new Texture(_mask.Width, _mask.Height);
        using var multiplyAlpha = new SKPaint { BlendMode = SKBlendMode.DstIn };
        masked.Paint(canvas =>
        {
            canvas.DrawImage(_thumbnailCamera.TargetTexture.Image, 0, 0, SKSamplingOptions.Default);
            canvas.DrawImage(_mask.Image, 0, 0, SKSamplingOptions.Default, multiplyAlpha);
        });
        return masked;
    }

    private void MarkAsContent(IEnumerable<string> fileNames)
    {
        if (fileNames.Where(name => name.Length > 0).ToList() is { Count: > 0 } written)
        {
            // For two Hair files the arguments are the folder, both names, then --group Closet
            // --labels Thumbnail Hair.
            string[] arguments = [ThumbnailFolder, .. written, "--group", "Closet", "--labels", "Thumbnail", Subcategory];
            _scriptRunner.RunPythonModule(ImportScripts.MarkContentAssets, arguments, onCompleted: null);
        }
    }
}
