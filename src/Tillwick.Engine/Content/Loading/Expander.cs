/*
 * Turns a definition into a map with its bases, variables and rows worked out. Expand has Inherit
 * lay the body over its bases, then fills in the variables, through FillBody for a data asset and
 * through ExpandObject for the rest, which also goes down the children. A value with an extends of
 * its own is not resolved on the way: Fill copies it with the variables of that place attached,
 * and ExpandAsset finishes it on request. What a definition inherits is stored on the definition
 * for later calls.
 */
namespace Tillwick.Engine.Content.Loading;

/// <summary>Works out <c>extends</c>, <c>with</c> and <c>each</c>, leaving plain maps for the reader.</summary>
internal sealed class Expander(Catalogue catalogue)
{
    /// <summary>
    /// Inherit does not look into children, so a template that holds itself as a child gets past
    /// m_Inheriting and is stopped only by this depth.
    /// </summary>
    private const int MaxNesting = 48;

    /// <summary>
    /// The definitions whose bases are being worked out at this moment; meeting one again means a
    /// circle of extends.
    /// </summary>
    private readonly HashSet<Definition> m_Inheriting = [];

    /// <summary>A definition with everything it inherits, and every variable filled in.</summary>
    public ContentMap Expand(Definition definition)
    {
        var variables = Variables.ForDefinition(definition.Name);
        return definition.Kind.IsAssignableTo(typeof(DataAsset))
            ? FillBody(Inherit(definition), variables)
            : ExpandObject(Inherit(definition), variables, depth: 0);
    }

    /// <summary>An asset written in place, with the class that it or its base asks for.</summary>
    public (Type Kind, ContentMap Body) ExpandAsset(Type kind, ContentMap map)
    {
        // Without pending variables there is no base left to apply, and the map goes back as it
        // came.
        if (map.PendingVariables is not { } variables)
            return (kind, map);

        // The base's name may itself use variables, the map's own with included. Only the first
        // base can narrow the class, and only to one that fits the class asked for.
        var first = catalogue.FindBase(kind, Fill(map.Require("extends"), variables.With(map["with"])).AsList()[0]);
        return (
            first.Kind.IsAssignableTo(kind) ? first.Kind : kind,
            FillBody(Inherit(kind, map, variables), variables)
        );
    }

    /// <summary>The map once for each of its rows, with the row as its variables.</summary>
    public IEnumerable<ContentMap> RowsOf(ContentMap map, Variables? variables)
    {
        // Rows given as a single variable must be filled in before they can be listed; rows
        // written out are taken as they stand. Each row is laid as a with over the rest of the
        // map, so its values win over a with written beside each.
        var rows = map.Require("each");
        if (rows is ContentScalar && variables is not null)
            rows = Fill(rows, variables);

        var body = map.Without("each");
        return rows.AsList()
            .Select(row => new ContentMap([new("with", row.AsMap(), row.Location)], map.Location).Over(body));
    }

    /// <summary>
    /// The order of the cases matters: a map that already carries variables must keep those of the
    /// place where it was written, so it is passed through before the test for extends could give
    /// it others.
    /// </summary>
    public ContentNode Fill(ContentNode node, Variables variables) =>
        node switch
        {
            ContentScalar scalar => variables.Fill(scalar, this),
            ContentList list => new ContentList([.. list.SelectMany(item => FillItem(item, variables))], list.Location),
            ContentMap { PendingVariables: not null } => node,
            ContentMap map when map["extends"] is not null => new ContentMap(map.Entries, map.Location)
            {
                PendingVariables = variables,
            },
            _ => FillEntries(node.AsMap(), variables),
        };

    private IEnumerable<ContentNode> FillItem(ContentNode item, Variables variables) =>
        item is ContentMap map && map["each"] is not null
            ? RowsOf(map, variables).Select(row => FillRow(row, variables))
            : [Fill(item, variables)];

    /// <summary>
    /// A row that extends something keeps its with, which is needed again when its base is laid
    /// under it; any other row uses up its with here.
    /// </summary>
    private ContentNode FillRow(ContentMap row, Variables variables) =>
        row["extends"] is null ? FillBody(row, variables) : Fill(row, variables);

    private ContentMap FillBody(ContentMap body, Variables outer) =>
        FillEntries(body.Without("with"), outer.With(body["with"]));

    private ContentMap FillEntries(ContentMap map, Variables variables) =>
        MapEntries(map, variables, value => Fill(value, variables), row => FillRow(row, variables));

    /// <summary>Fills in the keys, repeats the entries that have rows, and drops those that are mistaken.</summary>
    private ContentMap MapEntries(
        ContentMap map,
        Variables variables,
        Func<ContentNode, ContentNode> fillValue,
        Func<ContentMap, ContentNode> fillRow
    )
    {
        List<ContentEntry> filled = new(map.Entries.Count);
        foreach (var entry in map.Entries)
        {
            // The try stands around one entry, so a mistake costs that entry, or its remaining
            // rows, and not the whole map.
            try
            {
                if (entry.Value is ContentMap repeated && repeated["each"] is not null)
                {
                    // The key is filled with the row's variables too, which lets two rows of one
                    // entry end up under two different names.
                    foreach (var row in RowsOf(repeated, variables))
                        filled.Add(
                            entry with
                            {
                                Key = FillKey(entry, variables.With(row["with"])),
                                Value = fillRow(row),
                            }
                        );
                }
                else
                {
                    filled.Add(entry with { Key = FillKey(entry, variables), Value = fillValue(entry.Value) });
                }
            }
            catch (ContentException mistake)
            {
                ContentErrors.Report(mistake);
            }
        }

        return new ContentMap(filled, map.Location);
    }

    private string FillKey(ContentEntry entry, Variables variables) =>
        entry.Key.Contains('$') ? Fill(new ContentScalar(entry.Key, entry.Location), variables).Text : entry.Key;

    private ContentMap ExpandObject(ContentMap body, Variables outer, int depth)
    {
        if (depth > MaxNesting)
            throw body.Error("this template contains itself");

        var variables = outer.With(body["with"]);
        // The children are held back from this filling because each of them may extend a template,
        // which has to be laid under it before its variables are filled in.
        var own = FillEntries(body.Without("with", "children"), variables);
        if (body["children"] is not { } written)
            return own;

        var children = written is ContentScalar ? Fill(written, variables) : written;
        return new ContentMap(
            [.. own.Entries, new("children", MapEntries(children.AsMap(), variables, ExpandChild, ExpandChild))],
            own.Location
        );

        // The child's own with is not lost here: ExpandObject reads it from the merged body, where
        // it already lies over the with of its bases. A child that is no map, such as the word
        // that removes it, is only filled in.
        ContentNode ExpandChild(ContentNode child) =>
            child is ContentMap map
                ? ExpandObject(Inherit(typeof(ObjectTemplate), map, variables), variables, depth + 1)
                : Fill(child, variables);
    }

    private ContentMap Inherit(Definition definition)
    {
        if (definition.Inherited is { } known)
            return known;
        if (!m_Inheriting.Add(definition))
            throw definition.Body.Error($"'{definition.Name}' extends itself");

        try
        {
            return definition.Inherited = Inherit(
                definition.Kind,
                definition.Body,
                Variables.ForDefinition(definition.Name)
            );
        }
        finally
        {
            // Also runs after a failure, or the next request would be mistaken for a circle.
            m_Inheriting.Remove(definition);
        }
    }

    private ContentMap Inherit(Type kind, ContentMap body, Variables variables)
    {
        if (body["extends"] is not { } bases)
            return body;

        // Later bases lie over earlier ones and the body over them all: if the first base sets a
        // key to 1 and the second to 2, the result is 2 unless the body sets it.
        var inherited = new ContentMap([]);
        foreach (var name in Fill(bases, variables.With(body["with"])).AsList())
            inherited = Inherit(catalogue.FindBase(kind, name)).Over(inherited);
        return body.Without("extends").Over(inherited);
    }
}
