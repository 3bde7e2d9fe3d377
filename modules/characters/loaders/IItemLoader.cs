namespace Vestrel.Characters;

/// <summary>Fetches a layer's drawing and colour ramp by address, and puts them on the layer.</summary>
public interface IItemLoader
{
    void Init();

    Task LoadItem(string? address);

    Task LoadColor(string? address);

    Task SetupOpacity(double opacity);
}
