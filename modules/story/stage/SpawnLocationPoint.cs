namespace Vestrel.Story.Extensions;

/// <summary>A place where a character can stand. Its first child, if it has one, is a silhouette that previews the settings.</summary>
public sealed class SpawnLocationPoint : VyrnBehaviour
{
    public Orientation CharacterOrientation { get; set; }

    public string? SortingLayerName { get; set; } = "SortingLayer-0";

    public void OnValueChanged()
    {
        if (SceneObject.Children is not [var silhouette, ..])
        {
            return;
        }

        if (silhouette.Get<Canvas>() is { } canvas && SortingLayerName is not null)
        {
            canvas.SortingLayer = SortingLayerName;
        }

        SetOrientation(silhouette);
    }

    public void SetOrientation(SceneObject silhouette)
    {
        if (CharacterOrientation != Orientation.Unknown)
        {
            var width = Math.Abs(silhouette.LocalScale.X);
            silhouette.LocalScale = silhouette.LocalScale with { X = CharacterOrientation == Orientation.Right ? width : -width };
        }
    }
}
