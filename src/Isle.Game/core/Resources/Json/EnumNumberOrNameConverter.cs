/*
 * Lets one registered factory serve enum types in general: it accepts a type, then builds by
 * reflection a converter closed over that type, whose Read and Write handle the values.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tessaly;

/// <summary>
/// Enumerations are written as their integer value and read from the integer or from the member's
/// name (spelled exactly, or else differing only in letter case).
/// </summary>
internal sealed class EnumNumberOrNameConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(typeToConvert))!;

    private sealed class Converter<TEnum> : JsonConverter<TEnum> where TEnum : struct, Enum
    {
        public override TEnum Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            switch (reader.TokenType)
            {
                // A fraction such as 1.5, or a number beyond the long range, fails this guard and
                // reaches the default branch's JsonException.
                case JsonTokenType.Number when reader.TryGetInt64(out var number):
                    // Membership is not checked: an undefined number is kept, and one too wide for
                    // the underlying type is truncated, so 256 in a byte enum becomes 0.
                    return (TEnum)Enum.ToObject(typeof(TEnum), number);
                case JsonTokenType.String:
                    var name = reader.GetString()!;
                    // Exact case goes first so members differing only in case stay distinct;
                    // TryParse also accepts digits in a string, such as "3".
                    if (Enum.TryParse(name, ignoreCase: false, out TEnum exact)) return exact;
                    if (Enum.TryParse(name, ignoreCase: true, out TEnum loose)) return loose;
                    throw new JsonException($"\"{name}\" is not a member of {typeof(TEnum).Name}");
                default:
                    throw new JsonException($"a {typeof(TEnum).Name} must be an integer or a member name");
            }
        }

        /// <summary>
        /// A ulong-based value above long.MaxValue makes ToInt64 throw OverflowException.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
    }
}
