/*
 * Converts single values to XML Schema text and back through a table of types, plus a converter
 * built on request for enums. For returns the entry for a type, or null for one that is neither an
 * enum nor in the table, which tells XmlShape to look for items or members instead. Format and
 * Parse work on boxed values.
 */
using System.Runtime.CompilerServices;
using System.Xml;

namespace MardoviUtils;

/// <summary>The XML Schema name and text form of a value that has no child elements.</summary>
internal sealed record XmlScalar(Type Type, string Name, Func<object, string> Format, Func<string, object> Parse)
{
    /// <summary>
    /// XmlShape also uses this table as the list of scalars that a member declared as object may
    /// hold.
    /// </summary>
    public static readonly XmlScalar[] All =
    [
        Of<string>("string", text => text, text => text),
        Of<bool>("boolean", XmlConvert.ToString, XmlConvert.ToBoolean),
        Of<int>("int", XmlConvert.ToString, XmlConvert.ToInt32),
        Of<uint>("unsignedInt", XmlConvert.ToString, XmlConvert.ToUInt32),
        Of<long>("long", XmlConvert.ToString, XmlConvert.ToInt64),
        Of<ulong>("unsignedLong", XmlConvert.ToString, XmlConvert.ToUInt64),
        Of<short>("short", XmlConvert.ToString, XmlConvert.ToInt16),
        Of<byte>("unsignedByte", XmlConvert.ToString, XmlConvert.ToByte),
        Of<float>("float", XmlConvert.ToString, XmlConvert.ToSingle),
        Of<double>("double", XmlConvert.ToString, XmlConvert.ToDouble),
        Of<TimeSpan>("duration", XmlConvert.ToString, XmlConvert.ToTimeSpan),
        Of<byte[]>("base64Binary", Convert.ToBase64String, Convert.FromBase64String),
        Of<DateTime>(
            "dateTime",
            time => XmlConvert.ToString(time, XmlDateTimeSerializationMode.RoundtripKind),
            text => XmlConvert.ToDateTime(text, XmlDateTimeSerializationMode.RoundtripKind)
        ),
    ];

    /// <summary>
    /// The match is exact, so a nullable type must be unwrapped first.
    /// </summary>
    public static XmlScalar? For(Type type) =>
        type.IsEnum ? OfEnum(type) : Array.Find(All, known => known.Type == type);

    /// <summary>
    /// The cast in Format unboxes, so a boxed int given to the long entry throws instead of
    /// widening.
    /// </summary>
    private static XmlScalar Of<T>(string name, Func<T, string> format, Func<string, T> parse)
        where T : notnull =>
        new(
            typeof(T),
            name,
            [MethodImpl(MethodImplOptions.AggressiveOptimization)]
            (value) => format((T)value),
            text => parse(text)
        );

    // XML Schema lists flags with blanks between them.
    private static XmlScalar OfEnum(Type type) =>
        new(
            type,
            type.Name,
            value => value.ToString()!.Replace(", ", " "),
            text => Enum.Parse(type, text.Trim().Replace(' ', ','))
        );
}
