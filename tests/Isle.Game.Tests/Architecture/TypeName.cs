namespace Isle.Game.Tests.Architecture;

/// <summary>A type as the metadata names it: the assembly that defines it, its namespace (its outermost type's, for a nested one) and its name.</summary>
internal readonly record struct TypeName(string Assembly, string Namespace, string Name)
{
    public override string ToString() => Namespace.Length == 0 ? Name : $"{Namespace}.{Name}";
}
