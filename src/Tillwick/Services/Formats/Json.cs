/*
 * Converts between JSON text and plain .NET values. Reading parses the text into a JsonDocument,
 * which Read copies recursively into dictionaries and lists; writing goes the other way, with
 * Write choosing a JSON form by the value's run-time type. Malformed text gives null rather than
 * an exception, so callers must check for it; the JSON value null looks the same.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace MardoviUtils;

/// <summary>Reads and writes JSON as dictionaries, lists, texts, flags, <c>long</c>s and <c>double</c>s.</summary>
public static class Json
{
    private static readonly JsonWriterOptions s_Compact = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The value of a JSON text; null when the text is empty or is not JSON.</summary>
    public static object? Deserialize(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;

        try
        {
            // A leading byte order mark would make the parser fail. Read copies everything
            // eagerly, because the elements are unusable once the document is disposed of.
            using var document = JsonDocument.Parse(text.TrimStart('\uFEFF'));
            return Read(document.RootElement);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            Log.d("Not a JSON text: {0}", error.Message);
            return null;
        }
    }

    public static Dictionary<string, object?>? ParseObject(string? text) =>
        Deserialize(text) as Dictionary<string, object?>;

    /// <summary>The object in an optional file; null when the file is absent, or with a warning when it is unusable.</summary>
    public static Dictionary<string, object?>? ReadFile(string path)
    {
        try
        {
            // The exception thrown here is caught just below, so a file that holds a list or
            // broken JSON is handled like an unreadable one.
            return File.Exists(path)
                ? ParseObject(File.ReadAllText(path)) ?? throw new IOException("It is not a JSON object.")
                : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.w("{0} cannot be used: {1}", Path.GetFileName(path), error.Message);
            return null;
        }
    }

    /// <summary>The objects in a JSON list; none when the value is not a list.</summary>
    public static IEnumerable<Dictionary<string, object?>> Objects(object? list) =>
        (list as List<object?> ?? []).OfType<Dictionary<string, object?>>();

    /// <summary>A member's value as a text, whatever its JSON kind.</summary>
    public static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public static string Serialize(object? value)
    {
        using var buffer = new MemoryStream();
        // The writer buffers its output, so it has to be disposed of before the bytes are taken.
        using (var writer = new Utf8JsonWriter(buffer, s_Compact))
            Write(writer, value);
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Whole numbers that fit become long, so 5 is a long, while 5.0 and 1e30 become double. The
    /// cast to object stops the conditional from widening the long to double, which would round
    /// 9007199254740993.
    /// </summary>
    private static object? Read(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.Object => ReadObject(element),
            JsonValueKind.Array => element.EnumerateArray().Select(Read).ToList(),
            JsonValueKind.String => element.GetString(),
            JsonValueKind.Number => element.TryGetInt64(out long whole) ? whole : (object)element.GetDouble(),
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => null,
        };

    private static Dictionary<string, object?> ReadObject(JsonElement element)
    {
        var members = new Dictionary<string, object?>();
        // Assigning by index lets the last of duplicate names win: if a member appears as 1 and
        // then as 2, the result is 2, where Add would throw.
        foreach (var member in element.EnumerateObject())
            members[member.Name] = Read(member.Value);
        return members;
    }

    private static void Write(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case int or long or short or byte or uint:
                writer.WriteNumberValue(Convert.ToInt64(value));
                break;
            case float number when float.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            case double number when double.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            // Dictionaries must come before the list case, as they are enumerable too and would be
            // written as a list of pairs.
            case IDictionary map:
                writer.WriteStartObject();
                foreach (DictionaryEntry member in map)
                {
                    writer.WritePropertyName(Text(member.Key));
                    Write(writer, member.Value);
                }
                writer.WriteEndObject();
                break;
            // Texts are enumerable as characters, hence the exclusion. Lazy sequences, such as the
            // leaderboard's rows in GameServicesDummy, are run here.
            case IEnumerable list and not string:
                writer.WriteStartArray();
                foreach (object? item in list)
                    Write(writer, item);
                writer.WriteEndArray();
                break;
            // Besides texts this takes what no case above matched: a NaN or a decimal becomes a
            // quoted text in the invariant culture.
            default:
                writer.WriteStringValue(Text(value));
                break;
        }
    }
}
