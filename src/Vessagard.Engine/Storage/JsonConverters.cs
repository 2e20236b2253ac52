/*
 * Gives the serializer options in Json a compact form for enums, vectors, colours and sprites. The
 * enum factory builds a converter for each enum type it accepts, while the two vector converters
 * share one reader and one writer that go by the same axis names. Values that cannot be read
 * throw, and Json.Read turns the usual kinds of failure into JsonException.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vessagard.Engine;

/// <summary>How the engine's own small types look in JSON.</summary>
internal static class JsonConverters
{
    /// <summary>Written as numbers; names are read too, for files written by hand.</summary>
    public sealed class Enums : JsonConverterFactory
    {
        /// <summary>
        /// Of reinterprets the bits of an int, so an enum on another base, such as byte, is left to
        /// the serializer's default converter.
        /// </summary>
        public override bool CanConvert(Type type) => type.IsEnum && Enum.GetUnderlyingType(type) == typeof(int);

        public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(Of<>).MakeGenericType(type))!;

        private sealed class Of<T> : JsonConverter<T>
            where T : struct, Enum
        {
            /// <summary>
            /// Both "folder" and 2 give EntryKind.Folder. A number is not looked up among the
            /// members, but an unknown name throws.
            /// </summary>
            public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
                reader.TokenType == JsonTokenType.String
                    ? Enum.Parse<T>(reader.GetString()!, ignoreCase: true)
                    : Unsafe.BitCast<int, T>(reader.GetInt32());

            public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
                writer.WriteNumberValue(Unsafe.BitCast<T, int>(value));
        }
    }

    public sealed class Vector3s : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            ReadVector(ref reader);

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
            WriteVector(writer, [value.X, value.Y, value.Z]);
    }

    public sealed class Vector2s : JsonConverter<Vector2>
    {
        /// <summary>
        /// A z in the text is dropped here, yet it still counts in the range check of ReadVector.
        /// </summary>
        public override Vector2 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            ReadVector(ref reader).AsVector2();

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
            WriteVector(writer, [value.X, value.Y]);
    }

    public sealed class Colors : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Color.Hex(reader.GetString() ?? "");

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToHex());
    }

    public sealed class Sprites : JsonConverter<Sprite>
    {
        /// <summary>
        /// The text holds just the name, and the sprite is looked up again by it. An empty name
        /// gives no sprite.
        /// </summary>
        public override Sprite? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetString() is { Length: > 0 } name ? Art.Get(name) : null;

        public override void Write(Utf8JsonWriter writer, Sprite value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.Name);
    }

    /// <summary>
    /// The position of a name is the index of its component in the vector, so the order matters.
    /// </summary>
    private static readonly string[] axes = ["x", "y", "z"];

    private static Vector3 ReadVector(ref Utf8JsonReader reader)
    {
        // Takes the whole value and leaves the reader on its last token, as a converter must. An
        // axis that is missing stays 0: {"x":1,"z":2} gives (1, 0, 2).
        var element = JsonElement.ParseValue(ref reader);
        var vector = Vector3.Zero;
        for (var axis = 0; axis < axes.Length; axis++)
            if (element.TryGetProperty(axes[axis], out var number))
                vector[axis] = number.GetSingle();
        // The squared length can overflow though each number is finite: an x of 1e20 squares to
        // 1e40, beyond a float, and is refused.
        return float.IsFinite(vector.LengthSquared()) ? vector : throw new JsonException("A position is out of range.");
    }

    private static void WriteVector(Utf8JsonWriter writer, ReadOnlySpan<float> values)
    {
        writer.WriteStartObject();
        // Two values write x and y alone. JSON has no number for NaN or infinity and WriteNumber
        // would throw, so 0 is written.
        for (var axis = 0; axis < values.Length; axis++)
            writer.WriteNumber(axes[axis], float.IsFinite(values[axis]) ? values[axis] : 0);
        writer.WriteEndObject();
    }
}
