/*
 * Ties models to components by member name. A DataBinding passes itself to Bind when it starts and
 * to Unbind when it is destroyed. Bind waits for the accessors requested on waking, looks each
 * name up by reflection and hands the owner and the short member name to one DataBindingHandler.
 * That handler holds the links and does the pushing, so all of them end with the controller.
 */
using System.Reflection;

namespace Vestrel.Core;

/// <summary>
/// Makes the bindings that <see cref="DataBinding"/> components list by name, with the models of its accessors as sources.
/// </summary>
public sealed class DataBindingController(params IEnumerable<BindableSerializableDataAccessor> dataAccessors) : VyrnBehaviour
{
    /// <summary>
    /// Grows after construction, as each load started on waking appends its accessor here.
    /// </summary>
    private readonly List<BindableSerializableDataAccessor> _dataAccessors = [.. dataAccessors];
    private readonly DataBindingHandler _bindingHandler = new();
    private readonly List<LoadHandle> _dataAccessorHandles = [];

    /// <summary>More accessors, loaded when the controller wakes. Binding waits for them.</summary>
    public IReadOnlyList<string> DataAccessorsAddresses { get; init; } = [];

    /// <summary>
    /// True for an empty list, so a controller without addresses binds at once.
    /// </summary>
    private bool AreAccessorsLoaded => _dataAccessorHandles.TrueForAll(handle => handle.IsDone);

    public static string? GetFullPropertyName(PropertyInfo? property) => FullNameOf(property);

    public static string? GetFullMethodName(MethodInfo? method) => FullNameOf(method);

    public List<PropertyInfo> GetBindableProperties() =>
    [
        .. _dataAccessors
            .SelectMany(accessor => accessor.Data.GetType().GetProperties())
            .Where(property => property.IsDefined(typeof(BindablePropertyAttribute))),
    ];

    public void Bind(DataBinding dataBinding)
    {
        if (!AreAccessorsLoaded)
        {
            // The whole call is repeated after loading, since a source name can be found only
            // among accessors already in the list.
            StartRoutine(TriggerWhen(() => Bind(dataBinding), () => AreAccessorsLoaded));
            return;
        }

        // Matters after a wait, during which the component may have been destroyed.
        if (dataBinding.IsGone)
        {
            return;
        }

        foreach (var info in dataBinding.PropertyBindings)
        {
            CreatePropertyBinding(dataBinding, info);
        }

        foreach (var info in dataBinding.MethodBindings)
        {
            CreateMethodBinding(dataBinding, info);
        }
    }

    /// <summary>Removes every binding to the components that this one targets, whoever made it.</summary>
    public void Unbind(DataBinding dataBinding)
    {
        // The names are resolved again, as the components they led to are not recorded. Two names
        // on one component yield it twice, and the second removal finds no links left.
        var targets = dataBinding.PropertyBindings.Select(info => TryGetTargetProperty(info, dataBinding))
            .Concat(dataBinding.MethodBindings.Select(info => TryGetTargetMethod(info, dataBinding)));
        foreach (var target in targets.OfType<Member<Component>>())
        {
            _bindingHandler.RemoveBindingsForTarget(target.Owner);
        }
    }

    protected override void OnWake() =>
        _dataAccessorHandles.AddRange(
            DataAccessorsAddresses.Select(address => Assets.Load<BindableSerializableDataAccessor>(address, _dataAccessors.Add)));

    protected override void OnDestroy() => _bindingHandler.RemoveAllBindings();

    /// <summary>
    /// The declaring class counts, not the owner's own: an inherited property goes by the name of
    /// the base class that declares it.
    /// </summary>
    private static string? FullNameOf(MemberInfo? member) => member is null ? null : $"{member.DeclaringType?.FullName}.{member.Name}";

    private static Member<Component>? TryGetTargetProperty(DataBindingInfo info, DataBinding dataBinding) =>
        Find(dataBinding.SceneObject.Components, type => type.GetProperties(), info.TargetName);

    private static Member<Component>? TryGetTargetMethod(DataBindingInfo info, DataBinding dataBinding) =>
        Find(dataBinding.SceneObject.Components, type => type.GetMethods(), info.TargetName);

    /// <summary>
    /// Owners are tried in order and the first match wins, so of two components of one class the
    /// earlier is taken. Null when nothing matches.
    /// </summary>
    private static Member<T>? Find<T>(IEnumerable<T> owners, Func<Type, MemberInfo[]> membersOf, string fullName)
        where T : notnull =>
        (from owner in owners
         from member in membersOf(owner.GetType())
         where FullNameOf(member) == fullName
         select new Member<T>(owner, member.Name)).FirstOrDefault();

    private void CreatePropertyBinding(DataBinding dataBinding, DataBindingInfo info)
    {
        // These patterns fail on null, so a name not found on either side leaves the binding
        // unmade.
        if (TryGetSourceProperty(info) is var (model, source) && TryGetTargetProperty(info, dataBinding) is var (component, target))
        {
            _bindingHandler.AddPropertyBinding(model, source, component, target, info.ShouldUpdateImmediately);
        }
    }

    private void CreateMethodBinding(DataBinding dataBinding, DataBindingInfo info)
    {
        if (TryGetSourceProperty(info) is var (model, source) && TryGetTargetMethod(info, dataBinding) is var (component, target))
        {
            _bindingHandler.AddMethodBinding(model, source, component, target, info.ShouldUpdateImmediately);
        }
    }

    private Member<BindableData>? TryGetSourceProperty(DataBindingInfo info) =>
        Find(_dataAccessors.Select(accessor => accessor.Data), type => type.GetProperties(), info.SourceName);

    private sealed record Member<T>(T Owner, string Name);
}
