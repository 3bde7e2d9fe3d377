namespace Vestrel.Savegame;

/// <summary>The "encryption" object of the game's settings. A class, not a record, so that printing it never shows the key.</summary>
public sealed class StorageEncryptionSettings : IDecodable
{
    public bool Encrypt { get; set; }

    /// <summary>Base64 of 16, 24 or 32 bytes.</summary>
    public string EncryptionKey { get; set; } = "";

    /// <summary>Base64 of 16 bytes.</summary>
    public string Iv { get; set; } = "";

    public bool Decode(IDecoder coder)
    {
        Encrypt = coder.Read("encrypt", Encrypt);
        EncryptionKey = coder.Read("key", EncryptionKey);
        Iv = coder.Read("iv", Iv);
        return true;
    }
}
