using System.Numerics;

namespace Isle.Game.Tests.Battle.Factories;

/// <summary>Vectors equal component by component within a tolerance (positions pass through transforms).</summary>
internal sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    public int GetHashCode(Vector3 value) => 0;
}
