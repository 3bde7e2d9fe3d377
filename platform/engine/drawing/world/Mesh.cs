namespace Vestrel.Engine;

/// <summary>A named deformation: how far each vertex moves at full weight.</summary>
public sealed record MeshShape(string Name, Vector2[] Offsets);

/// <summary>Flat textured triangles. Texture points are fractions of the texture from its bottom left.</summary>
public sealed record Mesh(Vector2[] Vertices, Vector2[] TexturePoints, ushort[] Triangles)
{
    public IReadOnlyList<MeshShape> Shapes { get; init; } = [];

    /// <summary>A whole texture spread over a rectangle of cells.</summary>
    public static Mesh Grid(Rect area, int columns, int rows)
    {
        var across = columns + 1;
        var points = Enumerable.Range(0, across * (rows + 1))
            .Select(i => new Vector2(i % across / (float)columns, i / across / (float)rows))
            .ToArray();
        var triangles = Enumerable.Range(0, columns * rows)
            .Select(cell => cell / columns * across + cell % columns)
            .SelectMany(corner => new[] { corner, corner + 1, corner + across, corner + 1, corner + across + 1, corner + across })
            .Select(vertex => checked((ushort)vertex));
        var vertices = points.Select(point => new Vector2(area.X + point.X * area.Width, area.Y + point.Y * area.Height));
        return new Mesh([.. vertices], points, [.. triangles]);
    }

    /// <summary>The mesh with one more shape, given as the offset of a vertex at each position.</summary>
    public Mesh WithShape(string name, Func<Vector2, Vector2> offsetAt) =>
        this with { Shapes = [.. Shapes, new MeshShape(name, [.. Vertices.Select(offsetAt)])] };
}
