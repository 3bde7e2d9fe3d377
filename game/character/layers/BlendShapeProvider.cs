namespace Vestrel.Folivar.Character;

/// <summary>Names a blend shape after one item of the look and, if asked to, another after its expression.</summary>
public sealed class BlendShapeProvider(string blendShapeNameFormat, string blendShapeNameArgument) : VyrnBehaviour, IBlendShapeProvider
{
    public bool UseExpressionBlendShapes { get; init; }

    public IReadOnlySet<string> GetBlendShapeNames(IReadOnlyDictionary<string, int> items)
    {
        HashSet<string> names = [];
        if (items.TryGetValue(blendShapeNameArgument, out var id))
        {
            names.Add(string.Format(CultureInfo.InvariantCulture, blendShapeNameFormat, id));
        }

        if (UseExpressionBlendShapes)
        {
            names.Add(((CharacterExpression)items.GetValueOrDefault(CharacterLookConstants.ExpressionItemType)).StringFromCharacterExpression());
        }

        return names;
    }
}
