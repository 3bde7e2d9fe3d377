namespace Vestrel.Savegame;

/// <summary>Hands out the one storage, and the codec of the files in it.</summary>
public interface IStorageProvider
{
    IStorage Storage();

    IEncoder CreateEncoder();

    IDecoder CreateDecoder(string inputData);
}
