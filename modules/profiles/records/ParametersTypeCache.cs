namespace Vestrel.Profiles;

public static class ParametersTypeCache
{
    /// <summary>Every section class of the game.</summary>
    public static IReadOnlyList<Type> ParametersTypes => field ??= AssemblyUtility.GetAllDerivedTypes<Parameters>();
}
