namespace Vestrel.Story.Extensions;

/// <summary>The template for one character or, without a character id, for all whose component has the given type.</summary>
public sealed class FactoryProductTemplate(Type type, string? templateAddress)
{
    public const int NoCharacterId = -1;

    public string TypeName { get; } = type.Name;

    public string? TemplateAddress { get; } = templateAddress;

    public int CharacterId { get; init; } = NoCharacterId;
}
