using System.Globalization;

namespace Tessaly;

/// <summary>The short form of gold and diamond amounts: 1500 is shown as "1.50K".</summary>
public sealed class GoldFormatTools : SingletonBase<GoldFormatTools>
{
    /// <summary>
    /// Up to 999 (negative amounts too) the plain number; from 1,000 a quotient with two decimals and
    /// a unit letter K, M, B, T, P or E. From 1,000 up the amount is taken in single precision and the
    /// M, B and T bounds are compared in single precision, so 999,999 shows as "1000.00K" and
    /// 999,999,999 (which rounds to 1e9) as "1.00B".
    /// </summary>
    public string GetNumberFormat(long count)
    {
        if (count <= 999) return count.ToString(CultureInfo.InvariantCulture);
        float value = count;
        if (count <= 999_999) return Format(value / 1e3f, "K");
        if (value < 1e9f) return Format(value / 1e6f, "M");
        if (value < 1e12f) return Format(value / 1e9f, "B");
        if (value < 1e15f) return Format(value / 1e12f, "T");
        if (count <= 999_999_999_999_999_999) return Format(value / 1e15, "P");
        return Format(value / 1e18, "E");
    }

    private static string Format(double quotient, string unit) => quotient.ToString("F2", CultureInfo.InvariantCulture) + unit;
}
