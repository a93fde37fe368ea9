using System.Reflection;

namespace Tessaly;

/// <summary>
/// Finds the condition class for a condition id by the naming rule: the class named after the id with
/// "Condition" appended (<c>NoHpCondition</c> for <see cref="FSMConditionID.NoHp"/>). A state's conditions
/// are looked up in the assembly that defines the state, so the game's unit states find the game's
/// conditions without anyone keeping a list by hand, and a tool or test assembly can bring its own
/// states and conditions without clashing with them. Each assembly is scanned once, and the class
/// found for a kind of state and an id is kept, so a crowd of units made at once builds its machines quickly.
/// </summary>
internal static class FSMConditionRegistry
{
    private const string Suffix = "Condition";

    private static readonly Dictionary<Assembly, ILookup<string, Type>> ConditionTypes = new();
    private static readonly Dictionary<(Type State, FSMConditionID Condition), Type> Found = new();

    /// <summary>
    /// A new condition object for <paramref name="conditionID"/>, of the class the assembly of <paramref name="stateType"/>
    /// defines for it; a class that is missing, twice defined or wrongly labelled is a configuration error.
    /// </summary>
    public static FSMCondition Create(FSMConditionID conditionID, Type stateType)
    {
        if (Found.TryGetValue((stateType, conditionID), out var known)) return New(known);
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
        Found.Add((stateType, conditionID), candidates[0]);
        return condition;
    }

    private static FSMCondition New(Type type) => (FSMCondition)Activator.CreateInstance(type, nonPublic: true)!;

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
