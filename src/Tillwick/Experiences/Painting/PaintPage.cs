namespace Tillwick.Experiences.Painting;

/// <summary>One page of the sheet choice: up to four sheets, whose pictures are held only while it is shown.</summary>
public sealed class PaintPage
{
    public string[] IllustrationPaths { get; init; } = [];

    public Sprite?[] PageSprites { get; set; } = [];

    public bool IsLoaded { get; set; }

    /// <summary>Splits the sheets' names into pages of <paramref name="perPage"/>, the last holding what is left.</summary>
    public static PaintPage[] Split(IReadOnlyList<string> names, int perPage)
    {
        var pages = new PaintPage[(names.Count + perPage - 1) / perPage];
        for (var i = 0; i < pages.Length; i++)
        {
            var count = Math.Min(perPage, names.Count - i * perPage);
            var paths = new string[count];
            for (var j = 0; j < count; j++)
                paths[j] = names[i * perPage + j];
            pages[i] = new PaintPage { IllustrationPaths = paths };
        }
        return pages;
    }
}
