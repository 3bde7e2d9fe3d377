namespace Vestrel.Folivar.VisualEditor;

/// <summary>How one subcategory's thumbnails are taken.</summary>
/// <param name="Position">What the camera looks at, in units from the figure's centre.</param>
/// <param name="Size">Half the height of the picture, in the same units.</param>
internal sealed record ThumbnailSubcategorySettings(Vector2 Position, float Size)
{
    public static ThumbnailSubcategorySettings Default { get; } = new(Vector2.Zero, Size: 5);

    /// <summary>Item types taken off the default look first.</summary>
    public IReadOnlyList<string> DisabledItems { get; init; } = [];

    /// <summary>Item types of which the project's first item is put on.</summary>
    public IReadOnlyList<string> AdditionalItems { get; init; } = [];
}

/// <summary>Of two rows for one subcategory, the later counts.</summary>
internal sealed class ThumbnailSettings(params IReadOnlyList<(string Subcategory, ThumbnailSubcategorySettings Settings)> thumbnailSettings)
{
    public IReadOnlyDictionary<string, ThumbnailSubcategorySettings> ThumnailSubcategorySettings =>
        field ??= thumbnailSettings.GroupBy(row => row.Subcategory).ToDictionary(rows => rows.Key, rows => rows.Last().Settings);

    public ThumbnailSubcategorySettings For(string subcategory) =>
        ThumnailSubcategorySettings.GetValueOrDefault(subcategory, ThumbnailSubcategorySettings.Default);
}
