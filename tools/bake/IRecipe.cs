namespace Vestrel.Bake;

/// <summary>How one kind of source becomes one kind of asset.</summary>
internal interface IRecipe
{
    /// <summary>The folder, under the sources and under the assets alike.</summary>
    string Folder { get; }

    string SourceExtension { get; }

    string OutputExtension { get; }

    /// <summary>Raise it when the same source would now come out differently.</summary>
    int Version { get; }

    /// <summary>The source with everything that it refers to filled in, so that this text alone decides the result.</summary>
    string Read(string path);

    /// <summary>The file must carry the stamp close to its end.</summary>
    Baked Bake(string source, string stamp);
}

internal sealed record Baked(byte[] File, string? Sidecar = null);
