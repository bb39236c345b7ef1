namespace Tillwick.Engine.Content;

/// <summary>A mistake in content. The loader reports it and goes on with the next member.</summary>
public sealed class ContentException(ContentLocation location, string problem) : Exception($"{location}: {problem}")
{
    public ContentLocation Location => location;

    public string Problem => problem;

    /// <summary>A name that does not exist, with the nearest that does.</summary>
    public static ContentException Unknown(
        ContentLocation location,
        string what,
        string name,
        IEnumerable<string> known
    )
    {
        string? nearest = known.MinBy(candidate => EditDistance(name, candidate));
        return new ContentException(
            location,
            $"unknown {what} '{name}'" + (nearest is null ? "" : $"; nearest is '{nearest}'")
        );
    }

    private static int EditDistance(string a, string b)
    {
        int[] row = [.. Enumerable.Range(0, b.Length + 1)];
        for (int i = 0; i < a.Length; i++)
        {
            int diagonal = row[0]++;
            for (int j = 0; j < b.Length; j++)
            {
                int replaced = diagonal + (char.ToLowerInvariant(a[i]) == char.ToLowerInvariant(b[j]) ? 0 : 1);
                diagonal = row[j + 1];
                row[j + 1] = Math.Min(replaced, Math.Min(row[j], row[j + 1]) + 1);
            }
        }

        return row[^1];
    }
}
