using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarvelo.Model.Shell;

/// <summary>Reads a value from its text, whichever kind of JSON token carried it.</summary>
abstract class LenientConverter<T> : JsonConverter<T>
{
    public sealed override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        var text = reader.TokenType is JsonTokenType.String or JsonTokenType.Null
            ? reader.GetString() ?? ""
            : JsonElement.ParseValue(ref reader).GetRawText();

        // Without a message the serializer supplies one that names the key, and never the value, which may be a secret.
        return TryParse(text, out var value) ? value : throw new JsonException();
    }

    protected abstract bool TryParse(string text, out T value);
}

sealed class TextConverter : LenientConverter<string>
{
    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);

    protected override bool TryParse(string text, out string value)
    {
        value = text;
        return true;
    }
}

sealed class FlagConverter : LenientConverter<bool>
{
    public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) => writer.WriteBooleanValue(value);

    protected override bool TryParse(string text, out bool value)
    {
        value = text == "1";
        return text is "" or "0" or "1" || bool.TryParse(text, out value);
    }
}

/// <summary>In a record so marked, a whole number that does not read is 0 and does not spoil the rest.</summary>
[AttributeUsage(AttributeTargets.Class)]
sealed class ForgivingCountsAttribute : Attribute;

sealed class NumberConverter<T>(Action<Utf8JsonWriter, T> write, bool orZero = false) : LenientConverter<T>
    where T : struct, INumber<T>
{
    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => write(writer, value);

    protected override bool TryParse(string text, out T value) => TryParseNumber(text, out value) || orZero;

    static bool TryParseNumber(string text, out T value)
    {
        if (T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value))
            return value is decimal ? text.TryToAmount(out _) : T.IsFinite(value);

        // A whole-number field that is sent a fraction takes the nearest whole number.
        if (decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var fraction))
            return T.TryParse(Math.Round(fraction).ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture, out value);

        return text.Length == 0;
    }
}

sealed class EnumConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type type) => type.IsEnum;

    public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(EnumConverter<>).MakeGenericType(type))!;

    sealed class EnumConverter<T> : LenientConverter<T> where T : struct, Enum
    {
        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));

        protected override bool TryParse(string text, out T value) =>
            GenericUtility.TryParseEnum(text, out value) || text.Length == 0;
    }
}
