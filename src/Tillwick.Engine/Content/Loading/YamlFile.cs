/*
 * Reads YAML by pulling parser events one at a time and building content nodes by recursion. Parse
 * opens the stream and hands over to ReadNode, which takes one event and lets ReadList or ReadMap
 * consume everything up to the matching end event, calling ReadNode for each child. They all
 * advance the same parser, so each must consume exactly its own node. Parser failures leave Parse
 * as a ContentException with a location.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Tillwick.Engine.Content.Loading;

/// <summary>Turns the text of one YAML file into nodes that remember their lines.</summary>
internal sealed class YamlFile(ContentFile file, string text)
{
    /// <summary>
    /// How deep lists and maps may nest. The deepest content nests about twenty; without a limit, a text of brackets
    /// alone would exhaust the stack and end the process instead of being reported.
    /// </summary>
    public const int DeepestNesting = 128;

    private readonly Parser m_Parser = new(new StringReader(text));
    private readonly Dictionary<AnchorName, ContentNode> m_Anchors = [];

    public ContentNode Parse()
    {
        try
        {
            m_Parser.Consume<StreamStart>();
            // Text without a document, such as an empty file, gives an empty list. Only the first
            // document is read.
            return m_Parser.TryConsume<DocumentStart>(out _) ? ReadNode() : new ContentList([]);
        }
        catch (YamlException exception)
        {
            throw new ContentException(At(exception.Start), exception.Message);
        }
        catch (InvalidOperationException)
        {
            throw new ContentException(
                At(m_Parser.Current?.End ?? Mark.Empty),
                "a bracket or quote near here is not closed"
            );
        }
    }

    private ContentLocation At(Mark mark) => new(file, (int)mark.Line);

    private ContentNode ReadNode(int depth = 0)
    {
        // An alias yields the very node stored for its anchor, so errors about it point to the
        // anchored text.
        if (m_Parser.TryConsume<AnchorAlias>(out var alias))
        {
            return m_Anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException(At(alias.Start), $"unknown anchor '{alias.Value}'");
        }

        var start = m_Parser.Consume<NodeEvent>();
        if (depth > DeepestNesting && start is not YamlDotNet.Core.Events.Scalar)
            throw new ContentException(At(start.Start), $"lists and maps nest more than {DeepestNesting} deep here");
        ContentNode node = start switch
        {
            YamlDotNet.Core.Events.Scalar scalar => new ContentScalar(
                scalar.Value,
                At(start.Start),
                scalar.Style != ScalarStyle.Plain
            ),
            SequenceStart => ReadList(At(start.Start), depth),
            _ => ReadMap(At(start.Start), depth),
        };
        // Stored only once the node is complete, so an alias inside its own anchored node is
        // unknown. A reused anchor name replaces the earlier one.
        if (!start.Anchor.IsEmpty)
            m_Anchors[start.Anchor] = node;
        return node;
    }

    private ContentList ReadList(ContentLocation location, int depth)
    {
        List<ContentNode> items = [];
        while (!m_Parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode(depth + 1));
        return new ContentList(items, location);
    }

    private ContentMap ReadMap(ContentLocation location, int depth)
    {
        List<ContentEntry> entries = [];
        HashSet<string> seen = [];
        while (!m_Parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode(depth + 1);
            // Compares the text before any suffix is cut off, so `a` and `a+` may stand together,
            // while a second `a` is refused.
            if (!seen.Add(key.Text))
                throw key.Error($"'{key.Text}' is given twice");

            // Plain `tags+` becomes `tags` with Append and plain `tags!` becomes `tags` with
            // Replace; quoted, either keeps its last character and merges.
            var (name, mode) = key switch
            {
                ContentScalar { IsQuoted: false, Text: [.. var bare, '+'] } => (bare, MergeMode.Append),
                ContentScalar { IsQuoted: false, Text: [.. var bare, '!'] } => (bare, MergeMode.Replace),
                _ => (key.Text, MergeMode.Merge),
            };
            entries.Add(new ContentEntry(name, ReadNode(depth + 1), key.Location) { Mode = mode });
        }

        return new ContentMap(entries, location);
    }
}
