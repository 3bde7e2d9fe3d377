namespace Vestrel.Engine;

/// <summary>The named sprites of one picture.</summary>
public sealed class SpriteSheet(IReadOnlyDictionary<string, Sprite> sprites)
{
    public IEnumerable<string> Names => sprites.Keys;

    public Sprite? Find(string name) => sprites.GetValueOrDefault(name);
}
