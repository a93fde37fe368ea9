/*
 * Gives the architecture reader one known use of each kind to find;
 * The_reader_sees_uses_in_bodies_signatures_and_closures looks this class up in the compiled test
 * assembly.
 */
using System.Buffers;
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Isle.Game.Tests.Architecture;

/// <summary>A type that uses others in each way the architecture reader must see.</summary>
internal sealed class UsesOfEveryKind
{
    private readonly FileInfo _file = new("x");

    public string Body()
    {
        var text = new StringBuilder();
        text.Append(_file.Name);
        return text.ToString();
    }

    public static List<CultureInfo> Cultures() => [];

    /// <summary>
    /// Vector2 must stay inside the lambda, so that only a nested type's body names it.
    /// </summary>
    public static Func<float> Length() => () => new Vector2(3, 4).Length();

    public static int Rented() => ArrayPool<int>.Shared.Rent(4).Length;

    public static T Made<T>() where T : EventArgs, new() => new();
}
