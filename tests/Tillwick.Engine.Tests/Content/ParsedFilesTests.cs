using System.Text;
using Tillwick.Engine.Content.Loading;

namespace Tillwick.Engine.Tests.Content;

public sealed class ParsedFilesTests : IDisposable
{
    private const string Lamps = """
        - template: lamp
          shade: &shade { colour: "ochre", sizes: [1, 2] }
          notes+: [glass, ~]
          again: *shade
        - template: stand
          children!: {}
          empty:
        """;

    private readonly string? m_PreviousFolder = ParsedFiles.Folder;
    private readonly DirectoryInfo m_Content = Directory.CreateTempSubdirectory();
    private readonly DirectoryInfo m_Cache = Directory.CreateTempSubdirectory();

    public ParsedFilesTests() => ParsedFiles.Folder = m_Cache.FullName;

    public void Dispose()
    {
        ParsedFiles.Folder = m_PreviousFolder;
        m_Content.Delete(recursive: true);
        m_Cache.Delete(recursive: true);
    }

    [Fact]
    public async Task Unchanged_files_come_back_from_the_cache_as_they_were_parsed()
    {
        var files = Files(("lamps.yaml", Lamps), ("more/other.yaml", "- scene: Hall\n  children: { Door: {} }\n"));
        var parsed = ParsedFiles.Parse(files);
        await ParsedFiles.Writing;
        var cached = Assert.Single(m_Cache.GetFiles());

        // A scalar changed in the cache alone shows that the second read does not parse the text.
        var bytes = File.ReadAllBytes(cached.FullName);
        var ochre = Encoding.UTF8.GetBytes("ochre");
        Encoding.UTF8.GetBytes("umber").CopyTo(bytes.AsSpan(bytes.AsSpan().IndexOf(ochre)));
        File.WriteAllBytes(cached.FullName, bytes);
        var again = ParsedFiles.Parse(files);

        Assert.Equal(Describe(parsed).Replace("ochre", "umber"), Describe(again));
        var lamp = again[0].Root!.AsList()[0].AsMap();
        Assert.Same(lamp["shade"], lamp["again"]);
        Assert.Same(files[1], again[1].Root!.Location.File);
    }

    [Fact]
    public async Task A_damaged_cache_or_changed_text_is_parsed_afresh()
    {
        var files = Files(("lamps.yaml", Lamps));
        var parsed = Describe(ParsedFiles.Parse(files));
        await ParsedFiles.Writing;
        var cached = Assert.Single(m_Cache.GetFiles());
        var bytes = File.ReadAllBytes(cached.FullName);

        foreach (
            var damage in new[] { bytes[..(bytes.Length / 2)], [], [.. bytes, 7], [.. bytes.Select(_ => (byte)0xff)] }
        )
        {
            File.WriteAllBytes(cached.FullName, damage);
            Assert.Equal(parsed, Describe(ParsedFiles.Parse(files)));
            await ParsedFiles.Writing;
        }

        File.WriteAllText(files[0].FullPath, Lamps.Replace("ochre", "umber"));
        Assert.Equal(parsed.Replace("ochre", "umber"), Describe(ParsedFiles.Parse(files)));
        await ParsedFiles.Writing;
    }

    [Fact]
    public void Files_that_fail_to_parse_keep_their_failure_and_are_not_cached()
    {
        var files = Files(("good.yaml", Lamps), ("bad.yaml", "- template: [open\n"));

        var parsed = ParsedFiles.Parse(files);

        Assert.Null(parsed[0].Failure);
        Assert.Contains("bad.yaml:", Assert.IsType<ContentException>(parsed[1].Failure).Message);
        Assert.Empty(m_Cache.GetFiles());
    }

    private ContentFile[] Files(params (string Path, string Text)[] files) =>
        [
            .. files.Select(file =>
            {
                var full = Path.Combine(m_Content.FullName, file.Path);
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                File.WriteAllText(full, file.Text);
                return new ContentFile(file.Path, full);
            }),
        ];

    /// <summary>Everything that loading reads from a node: kinds, texts, quotes, merge modes and lines.</summary>
    private static string Describe((ContentNode? Root, ContentException? Failure)[] parsed) =>
        string.Join("\n", parsed.Select(one => Describe(one.Root!)));

    private static string Describe(ContentNode node) =>
        node switch
        {
            ContentScalar scalar => $"{scalar.Text}{(scalar.IsQuoted ? "'" : "")}@{node.Location}",
            ContentList list => $"[{string.Join(", ", list.Select(Describe))}]@{node.Location}",
            ContentMap map =>
                $"{{{string.Join(", ", map.Entries.Select(entry => $"{entry.Key}{entry.Mode}@{entry.Location.Line}: {Describe(entry.Value)}"))}}}@{node.Location}",
            _ => throw new InvalidOperationException(),
        };
}
