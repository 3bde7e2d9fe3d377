using System.Runtime.CompilerServices;

namespace Vestrel.Engine;

/// <summary>
/// A picture file. Its pixels are held by the handles and sprites that use them, not from here, so a sprite on screen outlives its
/// released handle and the memory goes back once nothing needs it.
/// </summary>
internal sealed class PictureLocation(string address, string path) : AssetLocation(address)
{
    private const int SmallPicturePixels = 256 * 256;

    // The collector hears of a picture's weight, but takes its time over pictures let go: a story would leave this much behind.
    private const long LetGoBytesBeforeCollecting = 32 << 20;

    // A picture as large as the screen, such as a place, is worth a collection of its own: the story may hold it no longer, but the
    // card would keep it until the collector finds it.
    private const long ScreenSizedBytes = 8 << 20;

    private static long _letGoBytes;

    private readonly Lock _decoding = new();
    private readonly WeakReference<Texture?> _texture = new(null);
    private readonly ConditionalWeakTable<Texture, Cut> _cuts = [];
    private readonly ConditionalWeakTable<Texture, MemoryWeight> _weights = [];
    private readonly Lazy<SpriteSidecar> _sidecar = new(() => SpriteSidecar.Read(path));

    // Icons come and go with every screen, and cost less to keep than to decode again.
    private Texture? _kept;

    public override bool Provides(Type type) =>
        type.IsAssignableFrom(typeof(Sprite)) || type == typeof(Texture) || type == typeof(SpriteSheet);

    public AssetLocation? Find(string spriteName)
    {
        try
        {
            return _sidecar.Value.Sprites.ContainsKey(spriteName) ? new SheetSpriteLocation(this, spriteName) : null;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            Log.Error(error.Message);
            return null;
        }
    }

    internal override Task? Prepare() => Loaded() is null ? Workers.Run(Decode) : null;

    internal override object Produce(Type type)
    {
        var texture = Decode();
        if (type == typeof(Texture))
        {
            return texture;
        }

        var cut = _cuts.GetValue(texture, CutUp);
        return type == typeof(SpriteSheet) ? cut.Sheet : cut.Whole;
    }

    /// <summary>
    /// Nobody may hold the picture any more, so once a good deal or a picture as large as the screen has been let go, the collector
    /// is asked, in the background, to look for those that nobody holds.
    /// </summary>
    internal override void Released(object produced) => LetGo(produced);

    private static void LetGo(object produced)
    {
        var bytes = (produced as Texture ?? (produced as Sprite)?.Texture)?.ByteSize ?? 0;
        _letGoBytes += bytes;
        if (_letGoBytes >= LetGoBytesBeforeCollecting || bytes >= ScreenSizedBytes)
        {
            _letGoBytes = 0;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }
    }

    private Texture? Loaded() => _texture.TryGetTarget(out var texture) && !texture.IsDisposed ? texture : null;

    private Texture Decode()
    {
        lock (_decoding)
        {
            if (Loaded() is { } loaded)
            {
                return loaded;
            }

            var texture = Texture.Decode(File.ReadAllBytes(path)) ?? throw new InvalidDataException($"{path} is not a picture.");
            texture.Name = Address;
            _texture.SetTarget(texture);
            _weights.Add(texture, new MemoryWeight(texture.ByteSize));
            _kept = texture.Width * texture.Height <= SmallPicturePixels ? texture : null;
            return _kept ?? texture;
        }
    }

    private Cut CutUp(Texture texture) => new(
        _sidecar.Value.Whole?.Cut(texture, Address) ?? new Sprite(texture),
        new SpriteSheet(_sidecar.Value.Sprites.ToDictionary(sprite => sprite.Key, sprite => sprite.Value.Cut(texture, sprite.Key))));

    private sealed record Cut(Sprite Whole, SpriteSheet Sheet);

    /// <summary>Tells the collector about pixels that lie outside its heap; otherwise it would see no reason to run.</summary>
    private sealed class MemoryWeight
    {
        private readonly long _bytes;

        public MemoryWeight(long bytes) => GC.AddMemoryPressure(_bytes = bytes);

        ~MemoryWeight() => GC.RemoveMemoryPressure(_bytes);
    }

    private sealed class SheetSpriteLocation(PictureLocation sheet, string name) : AssetLocation($"{sheet.Address}[{name}]")
    {
        public override bool Provides(Type type) => type.IsAssignableFrom(typeof(Sprite));

        internal override Task? Prepare() => sheet.Prepare();

        internal override object Produce(Type type) => ((SpriteSheet)sheet.Produce(typeof(SpriteSheet))).Find(name)!;

        internal override void Released(object produced) => LetGo(produced);
    }
}
