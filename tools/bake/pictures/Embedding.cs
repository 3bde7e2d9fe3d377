/*
 * Replaces links to other SVG files with their content as data URIs, so that a change in an
 * embedded drawing changes the text of those that use it. Read and Resolve call each other, one
 * level deeper for each link, until a drawing has no such links left.
 */
using System.Text;
using System.Xml.Linq;

namespace Vestrel.Bake;

/// <summary>Fills in images that refer to another drawing ("../Places/harbour.svg") or to sprites of it ("coat.svg#back,front").</summary>
internal sealed class Embedding(string sourcesFolder)
{
    private const string Extension = ".svg";
    private const int MaxDepth = 8;

    public string Read(string path, int depth = 0)
    {
        var svg = File.ReadAllText(path);
        // A cheap test that spares most parsing: without the extension anywhere in the text there
        // can be no link to fill in.
        if (!svg.Contains(Extension, StringComparison.Ordinal))
        {
            return svg;
        }

        var drawing = Drawing.Parse(svg);
        var links = drawing.Root.Descendants().Where(element => element.Name.LocalName == "image").Attributes()
            .Where(link => link.Name.LocalName == "href" && link.Value.Split('#')[0].EndsWith(Extension, StringComparison.Ordinal));
        foreach (var link in links)
        {
            var embedded = Resolve(link.Value, Path.GetDirectoryName(path)!, depth);
            link.Value = "data:image/svg+xml;base64," + Convert.ToBase64String(Encoding.UTF8.GetBytes(embedded));
        }

        return drawing.ToString();
    }

    private string Resolve(string link, string folder, int depth)
    {
        var parts = link.Split('#', 2);
        var path = Path.GetFullPath(parts[0], folder);
        // The separator stops a sibling such as "Sources2" from passing as "Sources". The folder
        // must come as a full path without a trailing separator.
        if (!path.StartsWith(sourcesFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(path))
        {
            throw new InvalidDataException($"\"{link}\" is not among the sources");
        }

        // Loops are recognised by depth alone. The first file has depth 0, so a ninth nested file
        // may be read, but a link inside it fails.
        if (depth >= MaxDepth)
        {
            throw new InvalidDataException($"\"{link}\" embeds itself");
        }

        var svg = Read(path, depth + 1);
        return parts is [_, var sprites] ? Drawing.Parse(svg).Only(sprites.Split(',')).ToString() : svg;
    }
}
