namespace Vestrel.Characters;

/// <summary>Fetches a layer's drawing and colour ramp by address, and puts them on the layer.</summary>
public interface IItemLoader
{
    void Init();

    Task LoadItem(string? address);

    Task LoadColor(string? address);

    Task SetupOpacity(double opacity);

    /// <summary>Empties the layer and lets go of its drawing, so that the next load of any address fetches it again.</summary>
    void LetGoOfItem()
    {
    }
}
