namespace Tillwick.Engine.Content.Loading;

/// <summary>Lays one map over another, key by key and all the way down.</summary>
internal static class Merging
{
    public static ContentMap Merge(ContentMap under, ContentMap over)
    {
        List<ContentEntry> merged = [.. under.Entries];
        foreach (var entry in over.Entries)
        {
            int index = merged.FindIndex(0, under.Entries.Count, inherited => inherited.Key == entry.Key);
            if (index < 0)
                merged.Add(entry);
            else
                merged[index] = Merge(merged[index], entry);
        }

        return new ContentMap(merged, over.Location);
    }

    // The result keeps the lower entry's mode, because it may yet be laid over the template that a child extends.
    private static ContentEntry Merge(ContentEntry under, ContentEntry over) =>
        (over.Mode, under.Value, over.Value) switch
        {
            (MergeMode.Append, var first, var second) => over with
            {
                Value = new ContentList([.. first.AsList(), .. second.AsList()], second.Location),
                Mode = under.Mode,
            },
            (MergeMode.Merge, ContentMap lower, ContentMap upper) => over with
            {
                Value = Merge(lower, upper),
                Mode = under.Mode,
            },
            (MergeMode.Merge, ContentMap, ContentScalar { Text: "", IsQuoted: false }) => under,
            _ => over,
        };
}
