/*
 * Paints a mesh with its material's main image and caches each stage of the work: the bent points
 * with their bounds, the vertices made from them, and the shader made from the image. A changed
 * weight drops points and vertices. A different image replaces the shader and drops the vertices,
 * whose texture points depend on the image's size. LocalBounds and Draw share the points, and
 * whichever comes first bends them.
 */
using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>Shows its material's main texture on a mesh, bent by the weights of the mesh's shapes.</summary>
public sealed class WorldMesh(Mesh mesh) : WorldDrawable
{
    public const float FullWeight = 100;

    private readonly float[] _weights = new float[mesh.Shapes.Count];
    private SKPoint[]? _points;
    private Rect _bounds;
    private SKVertices? _vertices;
    private SKShader? _shader;
    private uint _shaderImage;

    public Mesh Mesh => mesh;

    public override Rect LocalBounds
    {
        get
        {
            // Bend also sets the bounds, so it has to run before they are read.
            _points ??= Bend();
            return _bounds;
        }
    }

    public float GetWeight(int shapeIndex) => _weights[shapeIndex];

    /// <summary>From 0 to <see cref="FullWeight"/>.</summary>
    public void SetWeight(int shapeIndex, float weight)
    {
        if (Change(ref _weights[shapeIndex], weight))
        {
            _points = null;
            _vertices = null;
        }
    }

    protected override void Draw(in DrawContext context)
    {
        if (Material?.MainImage is not { } image)
        {
            return;
        }

        if (_shader is null || _shaderImage != image.UniqueId)
        {
            _shader?.Dispose();
            _shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
            _shaderImage = image.UniqueId;
            _vertices = null;
        }

        _vertices ??= Triangulate(image.Width, image.Height);
        var paint = context.TintingPaint;
        paint.Shader = _shader;
        context.Canvas.DrawVertices(_vertices, SKBlendMode.Modulate, paint);
    }

    private SKVertices Triangulate(int width, int height)
    {
        // Fractions count up from the bottom, texels down from the top: (0.25, 0.75) on a 200 by
        // 100 image becomes (50, 25).
        var texels = Array.ConvertAll(mesh.TexturePoints, point => new SKPoint(point.X * width, (1 - point.Y) * height));
        return SKVertices.CreateCopy(SKVertexMode.Triangles, _points ??= Bend(), texels, null, mesh.Triangles);
    }

    private SKPoint[] Bend()
    {
        var points = new SKPoint[mesh.Vertices.Length];
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        for (var i = 0; i < points.Length; i++)
        {
            var vertex = mesh.Vertices[i];
            for (var shape = 0; shape < _weights.Length; shape++)
            {
                // Shapes add up independently: a weight of 50 adds half of its offset. Every shape
                // needs an offset for each vertex, or the index throws.
                vertex += mesh.Shapes[shape].Offsets[i] * (_weights[shape] / FullWeight);
            }

            (min, max) = (Vector2.Min(min, vertex), Vector2.Max(max, vertex));
            // Only the points are flipped for the canvas; the bounds stay y up.
            points[i] = new SKPoint(vertex.X, -vertex.Y);
        }

        _bounds = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        return points;
    }
}
