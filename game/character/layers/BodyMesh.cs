namespace Vestrel.Folivar.Character;

/// <summary>Reads the grid on which the woman's body is drawn, with a blend shape for each of her figures.</summary>
internal static class BodyMesh
{
    public const string ShapeNameFormat = "body_{0}";

    private const string Address = "characterBodyShapes";

    /// <exception cref="InvalidDataException">The file is damaged; the message names it.</exception>
    public static void CheckFile()
    {
        if (!JsonObject.IsObject(Catalogue.Get<string>(Address)))
        {
            throw new InvalidDataException($"{Address}.json cannot be read: It holds no JSON object.");
        }
    }

    public static Mesh Load()
    {
        var file = JsonNode.Parse(Catalogue.Get<string>(Address));
        var (columns, rows) = (Numbers(file["columns"]), Numbers(file["rows"]));

        // The file lists its rows from the top of the canvas, and a mesh's grid runs from the bottom.
        Vector2[] texturePoints =
            [.. rows.Reverse().SelectMany(y => columns.Select(x => new Vector2(x, FigureCanvas.Pixels.Y - y) / FigureCanvas.Pixels))];
        return Mesh.Grid(default, columns.Count - 1, rows.Count - 1) with
        {
            Vertices = Array.ConvertAll(texturePoints, point => (point - Anchor.Center) * FigureCanvas.Units),
            TexturePoints = texturePoints,
            Shapes = [.. ((JsonObject)file["shapes"]).Select(shape => new MeshShape(shape.Key, Offsets(shape.Value)))],
        };
    }

    private static IReadOnlyList<float> Numbers(JsonNode list) => [.. ((JsonArray)list).Select(number => number.AsFloat)];

    private static Vector2[] Offsets(JsonNode rows) =>
        [.. ((JsonArray)rows).Reverse().SelectMany(Numbers).Select(pixels => new Vector2(pixels / FigureCanvas.PixelsPerUnit, 0))];
}
