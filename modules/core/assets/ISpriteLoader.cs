namespace Vestrel.Core;

/// <summary>Holds one sprite at a time, loaded by address.</summary>
public interface ISpriteLoader
{
    Sprite? Sprite { get; }

    /// <summary>Replaces the request in progress, whose callback is then never called.</summary>
    /// <param name="throwOnError">When false, an unknown address fails without a line in the log.</param>
    void LoadSpriteByAddress(string? address, Action<bool>? onDone, bool throwOnError = true);

    void Release();
}
