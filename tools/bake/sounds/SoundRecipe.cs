/*
 * Bakes by parsing the text, performing the score and encoding the samples, with the stamp kept as
 * the WAV's comment.
 */
namespace Vestrel.Bake;

/// <summary>Score to WAV.</summary>
internal sealed class SoundRecipe : IRecipe
{
    public string Folder => "Audio";

    public string SourceExtension => ".score";

    public string OutputExtension => ".wav";

    public int Version => 1;

    public string Read(string path) => File.ReadAllText(path);

    public Baked Bake(string source, string stamp) => new(Wave.Encode(Performance.Of(ScoreReader.Read(source)), stamp));
}
