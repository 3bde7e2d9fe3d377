/*
 * Looks up each requirement's value by name among the provider's getters, calls the getter with
 * the requirement's arguments and lets the requirement judge the result.
 */
namespace Vestrel.Core;

/// <summary>Evaluates requirements over the live values of a data provider. A value that is missing meets no requirement.</summary>
public static class RequirementChecker
{
    public static bool AreRequirementsMet(IEnumerable<Requirement> requirements, IDataProvider dataProvider)
    {
        var getters = dataProvider.GetValueGetters();
        // Stops at the first requirement that fails. An empty sequence counts as met here, but not
        // in IsAnyRequirementMet.
        return requirements.All(requirement => CheckRequirement(requirement, getters));
    }

    public static bool IsAnyRequirementMet(IEnumerable<Requirement> requirements, IDataProvider dataProvider)
    {
        var getters = dataProvider.GetValueGetters();
        return requirements.Any(requirement => CheckRequirement(requirement, getters));
    }

    public static Value GetRequirementValue(Requirement requirement, IDataProvider dataProvider) =>
        ValueOf(requirement, dataProvider.GetValueGetters());

    /// <summary>
    /// Null is refused before Check runs, whether the getter is missing or returned a null value.
    /// </summary>
    public static bool CheckRequirement(Requirement requirement, IReadOnlyDictionary<string, ValueGetter> getters) =>
        ValueOf(requirement, getters) is { IsNull: false } value && requirement.Check(value);

    private static Value ValueOf(Requirement requirement, IReadOnlyDictionary<string, ValueGetter> getters) =>
        getters.TryGetValue(requirement.Name, out var getter) ? getter(requirement.FunctionArguments) : Value.Null;
}
