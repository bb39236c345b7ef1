using System.Buffers;
using System.Buffers.Text;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using System.Xml;
using System.Xml.Schema;

namespace MardoviUtils;

/// <summary>
/// Writes a record's XML as UTF-8 straight into a buffer that it keeps from one record to the next, so that writing a
/// large record costs no more garbage than its finished bytes. Its output is, byte for byte, what the framework's
/// writer gives for the settings that records have always been stored with: a byte order mark, the declaration, two
/// blanks of indentation, "\n" between lines, carriage returns as entities and self-closed empty elements.
/// </summary>
/// <remarks>
/// Only what records need is supported: elements without namespaces, attributes in the two schema namespaces declared
/// on the root, and text. Classes that write themselves are handed this writer as an ordinary <see cref="XmlWriter"/>.
/// </remarks>
internal sealed class XmlRecordWriter : XmlWriter
{
    private const string SchemaPrefix = "xsd";
    private const string InstancePrefix = "xsi";

    private static ReadOnlySpan<byte> Declaration => "\uFEFF<?xml version=\"1.0\" encoding=\"utf-8\"?>"u8;

    private readonly ArrayBufferWriter<byte> m_Buffer = new(1 << 16);

    // The open elements: their names, and whether the element around each one had text when it was opened.
    private readonly Stack<(string Name, bool OuterHasText)> m_Open = [];
    private WriteState m_State = WriteState.Start;
    private bool m_HasText;
    private bool m_IsTagOpen;
    private bool m_IsInAttribute;

    // Where the last text ended and where the open element's content began, as offsets into the buffer.
    private int m_TextEnd;
    private int m_ContentStart = -1;

    public override WriteState WriteState => m_State;

    /// <summary>The bytes written since the last <see cref="Reset"/>, valid until the next one.</summary>
    public ReadOnlySpan<byte> Written => m_Buffer.WrittenSpan;

    /// <summary>Forgets everything written, keeping the buffer for the next record.</summary>
    public void Reset()
    {
        m_Buffer.ResetWrittenCount();
        m_Open.Clear();
        (m_State, m_HasText, m_IsTagOpen, m_IsInAttribute) = (WriteState.Start, false, false, false);
        (m_TextEnd, m_ContentStart) = (0, -1);
        IsPart = false;
    }

    /// <summary>How many elements are open.</summary>
    public int Depth => m_Open.Count;

    /// <summary>
    /// Whether the items of the list being written may be written by other writers and handed over whole: this is
    /// no part itself, and no text around decides how the items are laid out.
    /// </summary>
    public bool CanSplitItems => !IsPart && m_State != WriteState.Attribute && !m_HasText && m_Open.Count > 0;

    // It writes some of a list's items for another writer.
    private bool IsPart { get; set; }

    /// <summary>Readies the writer to write items inside a list at <paramref name="depth"/>, as its own writer would.</summary>
    public void StartPart(int depth)
    {
        Reset();
        for (var i = 0; i < depth; i++)
            m_Open.Push((string.Empty, false));
        (m_State, m_TextEnd, IsPart) = (WriteState.Content, -1, true);
    }

    /// <summary>Writes items that a part wrote at this writer's depth, after what the list has so far.</summary>
    public void WriteItems(ReadOnlySpan<byte> items)
    {
        if (items.IsEmpty)
            return;
        CloseTag();
        Raw(items);
        m_State = WriteState.Content;
    }

    public override void WriteStartDocument() => WriteStartDocument(false);

    public override void WriteStartDocument(bool standalone)
    {
        if (m_State != WriteState.Start)
            throw new InvalidOperationException("The declaration must come first.");
        Raw(Declaration);
        m_State = WriteState.Prolog;
    }

    public override void WriteEndDocument()
    {
        while (m_Open.Count > 0)
            WriteEndElement();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void WriteStartElement(string? prefix, string localName, string? ns)
    {
        if (!string.IsNullOrEmpty(prefix) || !string.IsNullOrEmpty(ns))
            throw new NotSupportedException("Record elements have no namespace.");

        Open(localName);
        Text(localName);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void WriteEndElement() => EndElement(full: false);

    public override void WriteFullEndElement() => EndElement(full: true);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void WriteStartAttribute(string? prefix, string localName, string? ns)
    {
        if (!m_IsTagOpen)
            throw new InvalidOperationException("An attribute must follow its element's name.");

        Raw(" "u8);
        if (prefix == "xmlns")
        {
            Raw("xmlns:"u8);
        }
        else if (!string.IsNullOrEmpty(ns) || !string.IsNullOrEmpty(prefix))
        {
            Text(PrefixOf(ns) ?? prefix!);
            Raw(":"u8);
        }
        Text(localName);
        Raw("=\""u8);
        (m_IsInAttribute, m_State) = (true, WriteState.Attribute);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void WriteEndAttribute()
    {
        Raw("\""u8);
        (m_IsInAttribute, m_State) = (false, WriteState.Element);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void WriteString(string? text)
    {
        if (m_IsInAttribute)
        {
            Escaped(text, inAttribute: true);
            return;
        }

        CloseTag();
        m_HasText = true;
        Escaped(text, inAttribute: false);
        m_TextEnd = Position;
        m_State = WriteState.Content;
    }

    /// <summary>Writes element text that is already in UTF-8 and needs no escaping, such as a number.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void WritePlainText(ReadOnlySpan<byte> utf8)
    {
        CloseTag();
        m_HasText = true;
        Raw(utf8);
        m_TextEnd = Position;
        m_State = WriteState.Content;
    }

    /// <summary>Writes a number or a flag as element text, in the form that the schema's types give it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryWriteScalar(object value)
    {
        Span<byte> digits = stackalloc byte[32];
        int length;
        switch (value)
        {
            case int number:
                Utf8Formatter.TryFormat(number, digits, out length);
                break;
            case bool flag:
                WritePlainText(flag ? "true"u8 : "false"u8);
                return true;
            case float real when float.IsFinite(real):
                real.TryFormat(digits, out length, "R", CultureInfo.InvariantCulture);
                break;
            case long number:
                Utf8Formatter.TryFormat(number, digits, out length);
                break;
            default:
                return false;
        }
        WritePlainText(digits[..length]);
        return true;
    }

    public override string? LookupPrefix(string ns) => PrefixOf(ns);

    public override void Flush() { }

    public override void WriteChars(char[] buffer, int index, int count) =>
        WriteString(new string(buffer, index, count));

    public override void WriteRaw(char[] buffer, int index, int count) => throw Unsupported();

    public override void WriteRaw(string data) => throw Unsupported();

    public override void WriteBase64(byte[] buffer, int index, int count) =>
        WriteString(Convert.ToBase64String(buffer, index, count));

    public override void WriteCData(string? text) => throw Unsupported();

    public override void WriteCharEntity(char ch) => throw Unsupported();

    public override void WriteComment(string? text) => throw Unsupported();

    public override void WriteDocType(string name, string? pubid, string? sysid, string? subset) => throw Unsupported();

    public override void WriteEntityRef(string name) => throw Unsupported();

    public override void WriteProcessingInstruction(string name, string? text) => throw Unsupported();

    public override void WriteSurrogateCharEntity(char lowChar, char highChar) => throw Unsupported();

    public override void WriteWhitespace(string? ws) => throw Unsupported();

    private static NotSupportedException Unsupported() => new("Records hold only elements, attributes and text.");

    private static string? PrefixOf(string? ns) =>
        ns switch
        {
            XmlSchema.Namespace => SchemaPrefix,
            XmlSchema.InstanceNamespace => InstancePrefix,
            _ => null,
        };

    private int Position => m_Buffer.WrittenCount;

    /// <summary>
    /// Starts a tag on a line of its own, unless the element around it has text. An element inherits that from the one
    /// around it, all but the root, which starts afresh.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Open(string name)
    {
        CloseTag();
        if (!m_HasText && m_TextEnd != Position)
            Indent(m_Open.Count);
        m_Open.Push((name, m_HasText));
        if (m_Open.Count == 1)
            m_HasText = false;
        Raw("<"u8);
        (m_IsTagOpen, m_State) = (true, WriteState.Element);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CloseTag()
    {
        if (!m_IsTagOpen)
            return;

        Raw(">"u8);
        m_IsTagOpen = false;
        m_ContentStart = Position;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void EndElement(bool full)
    {
        var (name, outerHasText) = m_Open.Pop();
        if (m_IsTagOpen && !full)
        {
            Raw(" />"u8);
            m_IsTagOpen = false;
        }
        else
        {
            CloseTag();
            if (!m_HasText && m_ContentStart != Position && m_TextEnd != Position)
                Indent(m_Open.Count);
            Raw("</"u8);
            Text(name);
            Raw(">"u8);
        }
        m_HasText = outerHasText;
        m_State = m_Open.Count > 0 ? WriteState.Content : WriteState.Prolog;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Indent(int depth)
    {
        var line = m_Buffer.GetSpan(1 + 2 * depth)[..(1 + 2 * depth)];
        line[0] = (byte)'\n';
        line[1..].Fill((byte)' ');
        m_Buffer.Advance(line.Length);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Raw(ReadOnlySpan<byte> bytes) => m_Buffer.Write(bytes);

    /// <summary>Names and other texts that need no escaping.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Text(string text)
    {
        var span = m_Buffer.GetSpan(Encoding.UTF8.GetMaxByteCount(text.Length));
        m_Buffer.Advance(Encoding.UTF8.GetBytes(text, span));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Escaped(string? text, bool inAttribute)
    {
        if (string.IsNullOrEmpty(text))
            return;

        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            var plain = rest.IndexOfAny(inAttribute ? s_AttributeSpecials : s_TextSpecials);
            if (plain < 0)
                plain = rest.Length;
            if (plain > 0)
            {
                var chunk = rest[..plain];
                var span = m_Buffer.GetSpan(Encoding.UTF8.GetMaxByteCount(chunk.Length));
                m_Buffer.Advance(Encoding.UTF8.GetBytes(chunk, span));
                rest = rest[plain..];
                continue;
            }

            var special = rest[0];
            if (char.IsHighSurrogate(special) && rest.Length > 1 && char.IsLowSurrogate(rest[1]))
            {
                var span = m_Buffer.GetSpan(4);
                m_Buffer.Advance(Encoding.UTF8.GetBytes(rest[..2], span));
                rest = rest[2..];
                continue;
            }
            if (char.IsSurrogate(special))
                throw new ArgumentException("A text holds half of a surrogate pair.");

            Raw(
                special switch
                {
                    '<' => "&lt;"u8,
                    '>' => "&gt;"u8,
                    '&' => "&amp;"u8,
                    '"' => "&quot;"u8,
                    _ => [],
                }
            );
            if (special is not ('<' or '>' or '&' or '"'))
                Text($"&#x{(int)special:X};");
            rest = rest[1..];
        }
    }

    // Every character that is written otherwise than as itself, or that needs a look at its neighbour.
    private static readonly SearchValues<char> s_TextSpecials = SearchValues.Create(Specials(inAttribute: false));
    private static readonly SearchValues<char> s_AttributeSpecials = SearchValues.Create(Specials(inAttribute: true));

    private static string Specials(bool inAttribute)
    {
        var specials = new StringBuilder("<>&");
        for (var c = '\0'; c < ' '; c++)
        {
            if (inAttribute || c != '\n' && c != '\t')
                specials.Append(c);
        }
        if (inAttribute)
            specials.Append('"');
        for (var c = '\uD800'; c <= '\uDFFF'; c++)
            specials.Append(c);
        return specials.Append('\uFFFE').Append('\uFFFF').ToString();
    }
}
