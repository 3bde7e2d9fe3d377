namespace Vestrel.Profiles;

/// <summary>One decoded section for each section class; a section that is missing or unreadable is there as null.</summary>
public sealed class ParametersContainer(Dictionary<Type, Parameters?>? parameters)
{
    public Dictionary<Type, Parameters?>? Parameters { get; set; } = parameters;

    public static ParametersContainer Of(params IEnumerable<Parameters> sections) =>
        new(sections.ToDictionary(section => section.GetType(), Parameters? (section) => section));

    public T? GetParameters<T>() where T : Parameters
    {
        var sections = Parameters ?? throw new NullReferenceException("Parameters are not loaded yet.");
        return sections.TryGetValue(typeof(T), out var section)
            ? (T?)section
            : throw new KeyNotFoundException($"Parameters of type {typeof(T).FullName} not found.");
    }
}
