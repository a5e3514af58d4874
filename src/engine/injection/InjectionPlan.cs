using System.Collections.Concurrent;
using System.Reflection;

namespace Quil.Engine;

/// <summary>The members of a type that ask for injection, those of base classes first. Worked out once for each type.</summary>
internal sealed class InjectionPlan
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // The same for every game, which may look types up on threads of their own.
    private static readonly ConcurrentDictionary<Type, InjectionPlan> Plans = new();

    public FieldInfo[] Fields { get; private init; } = [];

    public MethodInfo[] Methods { get; private init; } = [];

    public bool IsEmpty => Fields.Length + Methods.Length == 0;

    public static InjectionPlan Of(Type type)
    {
        if (!Plans.TryGetValue(type, out var plan))
        {
            // No engine type asks for injection, and most components of a scene are the engine's.
            Plans[type] = plan = type.BaseType is null || type.Assembly == typeof(InjectionPlan).Assembly
                ? new InjectionPlan()
                : Extend(Of(type.BaseType), type);
        }

        return plan;
    }

    /// <summary>The marked constructor, or else the public one that takes most.</summary>
    public static ConstructorInfo ConstructorOf(Type type) =>
        (type.IsAbstract ? null : type.GetConstructors(Declared).FirstOrDefault(IsMarked)
            ?? type.GetConstructors().MaxBy(constructor => constructor.GetParameters().Length))
        ?? throw new ContainerException($"{type.Name} cannot be constructed.");

    private static InjectionPlan Extend(InjectionPlan inherited, Type type) => new()
    {
        Fields = [.. inherited.Fields, .. type.GetFields(Declared).Where(IsMarked)],
        Methods =
        [
            .. inherited.Methods.Concat(type.GetMethods(Declared).Where(IsMarked))
                .DistinctBy(method => method.GetBaseDefinition()),
        ],
    };

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(InjectAttribute), inherit: false);
}
