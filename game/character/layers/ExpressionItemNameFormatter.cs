namespace Vestrel.Folivar.Character;

/// <summary>Names a layer that has one drawing for each expression: "f_eyes_0001[eyes]" becomes "f_eyes_0001[eyes_smile]".</summary>
public sealed class ExpressionItemNameFormatter(ItemNameFormats formats) : ItemNameFormatter(formats)
{
    /// <summary>Shows the drawing of another expression in place of one.</summary>
    public IReadOnlyList<SerializableKeyValue<CharacterExpression, CharacterExpression>> ExpressionRemapping { get; init; } = [];

    public override string? GetItemNameForLook(IReadOnlyDictionary<string, int> items)
    {
        var expression = (CharacterExpression)items.GetValueOrDefault(CharacterLookConstants.ExpressionItemType);
        var shown = ExpressionRemapping.FirstOrDefault(entry => entry.Key == expression)?.Value ?? expression;
        var suffix = "_" + shown.StringFromCharacterExpression();
        return base.GetItemNameForLook(items) switch
        {
            null => null,
            [.. var open, ']'] => $"{open}{suffix}]",
            var name => name + suffix,
        };
    }
}
