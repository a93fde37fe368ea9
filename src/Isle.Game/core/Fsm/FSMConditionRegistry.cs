using System.Reflection;

namespace Tessaly;

/// <summary>
/// Finds the condition class for a condition id by the naming rule: the class named after the id with
/// "Condition" appended (<c>NoHpCondition</c> for <see cref="FSMConditionID.NoHp"/>). A state's conditions
/// are looked up in the assembly that defines the state, so the game's unit states find the game's
/// conditions without anyone keeping a list by hand, and a tool or test assembly can bring its own
/// states and conditions without clashing with them. Each assembly is scanned once, and the class
/// found for a kind of state and an id is kept, so a crowd of units made at once builds its machines quickly.
/// A condition class that keeps no data of its own (no instance fields besides its id) is made once for
/// each kind of state and shared by all states of that kind; a class with data is made anew for every state.
/// </summary>
internal static class FSMConditionRegistry
{
    private const string Suffix = "Condition";

    private static readonly Dictionary<Assembly, ILookup<string, Type>> ConditionTypes = new();
    // The class found for a kind of state and an id, with its one object when it keeps no data.
    private static readonly Dictionary<(Type State, FSMConditionID Condition), (Type Class, FSMCondition? Shared)> Found = new();

    /// <summary>
    /// The condition object for <paramref name="conditionID"/>, of the class the assembly of <paramref name="stateType"/>
    /// defines for it: a new one, or the shared one of a class without data. A class that is missing, twice defined or
    /// wrongly labelled is a configuration error.
    /// </summary>
    public static FSMCondition Create(FSMConditionID conditionID, Type stateType)
    {
        if (Found.TryGetValue((stateType, conditionID), out var known)) return known.Shared ?? New(known.Class);
        var assembly = stateType.Assembly;
        var className = conditionID + Suffix;
        var candidates = TypesOf(assembly)[className].ToList();
        if (candidates.Count == 0)
            throw new InvalidOperationException($"no condition class {className} for the condition {conditionID} in {assembly.GetName().Name}");
        if (candidates.Count > 1)
            throw new InvalidOperationException(
                $"the condition {conditionID} has several classes in {assembly.GetName().Name}: {string.Join(", ", candidates.Select(t => t.FullName))}");
        var condition = New(candidates[0]);
        if (condition.ConditionID != conditionID)
            throw new InvalidOperationException($"{candidates[0].FullName} labels itself {condition.ConditionID}, not {conditionID}");
        Found.Add((stateType, conditionID), (candidates[0], KeepsNoData(candidates[0]) ? condition : null));
        return condition;
    }

    private static FSMCondition New(Type type) => (FSMCondition)Activator.CreateInstance(type, nonPublic: true)!;

    // No instance fields declared between the condition class and FSMCondition, which holds only the id.
    private static bool KeepsNoData(Type type)
    {
        for (var current = type; current != typeof(FSMCondition); current = current.BaseType!)
            if (current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Length > 0) return false;
        return true;
    }

    private static ILookup<string, Type> TypesOf(Assembly assembly)
    {
        if (ConditionTypes.TryGetValue(assembly, out var types)) return types;
        types = assembly.GetTypes()
            .Where(t => !t.IsAbstract && t.Name.EndsWith(Suffix, StringComparison.Ordinal) && t.IsSubclassOf(typeof(FSMCondition)))
            .ToLookup(t => t.Name, StringComparer.Ordinal);
        ConditionTypes.Add(assembly, types);
        return types;
    }
}
