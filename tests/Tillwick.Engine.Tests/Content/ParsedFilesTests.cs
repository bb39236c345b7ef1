/*
 * Checks the disk cache that ParsedFiles keeps of parsed content. Parse returns a root or a
 * failure for each file and writes the cache in the background, so a test awaits Writing before it
 * reads or alters the cached file. The folder is static state: the constructor points it at a
 * temporary one, and Dispose puts the former value back before deleting both directories. Describe
 * turns nodes into text, so that a parse and a read from the cache can be compared.
 */
using System.Text;
using Tillwick.Engine.Content.Loading;

namespace Tillwick.Engine.Tests.Content;

public sealed class ParsedFilesTests : IDisposable
{
    /// <summary>
    /// Holds an anchor and its alias, quoted and plain scalars, nulls and both merge marks, so that
    /// a cache which loses one of them shows up in Describe.
    /// </summary>
    private const string Lamps = """
        - template: lamp
          shade: &shade { colour: "ochre", sizes: [1, 2] }
          notes+: [glass, ~]
          again: *shade
        - template: stand
          children!: {}
          empty:
        """;

    /// <summary>
    /// Field initialisers run before the constructor's body, so this still sees the folder from
    /// before the test.
    /// </summary>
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
        // Two files were parsed, but they share one cache file.
        var cached = Assert.Single(m_Cache.GetFiles());

        // A scalar changed in the cache alone shows that the second read does not parse the text.
        var bytes = File.ReadAllBytes(cached.FullName);
        var ochre = Encoding.UTF8.GetBytes("ochre");
        // Both words are five bytes long, so the lengths stored in the cache still hold. Only the
        // first occurrence is changed, yet the alias must show umber too, as the anchored map is
        // one shared node.
        Encoding.UTF8.GetBytes("umber").CopyTo(bytes.AsSpan(bytes.AsSpan().IndexOf(ochre)));
        File.WriteAllBytes(cached.FullName, bytes);
        var again = ParsedFiles.Parse(files);

        Assert.Equal(Describe(parsed).Replace("ochre", "umber"), Describe(again));
        var lamp = again[0].Root!.AsList()[0].AsMap();
        Assert.Same(lamp["shade"], lamp["again"]);
        // Locations must point at the very ContentFile passed in, not at an equal one made while
        // reading the cache.
        Assert.Same(files[1], again[1].Root!.Location.File);
    }

    [Fact]
    public async Task A_write_goes_to_the_folder_its_files_were_parsed_for()
    {
        var other = Directory.CreateTempSubdirectory();
        try
        {
            // Each write is caught before its thread starts, or soon after: a few tries show a late one.
            for (var i = 0; i < 20; i++)
            {
                ParsedFiles.Folder = m_Cache.FullName;
                // The text differs in each round, so the cache of the last round cannot serve and
                // a new write has to start.
                ParsedFiles.Parse(Files(("lamps.yaml", Lamps.Replace("ochre", $"ochre {i}"))));
                // Changed while the write may still be pending: it must keep the folder that was
                // set when Parse was called.
                ParsedFiles.Folder = other.FullName;
                await ParsedFiles.Writing;
            }
            Assert.NotEmpty(m_Cache.GetFiles());
            Assert.Empty(other.GetFiles());
        }
        finally
        {
            other.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task A_damaged_cache_or_changed_text_is_parsed_afresh()
    {
        var files = Files(("lamps.yaml", Lamps));
        var parsed = Describe(ParsedFiles.Parse(files));
        await ParsedFiles.Writing;
        var cached = Assert.Single(m_Cache.GetFiles());
        var bytes = File.ReadAllBytes(cached.FullName);

        // Cut in half, emptied, one byte too long, and filled with 0xff.
        foreach (
            var damage in new[] { bytes[..(bytes.Length / 2)], [], [.. bytes, 7], [.. bytes.Select(_ => (byte)0xff)] }
        )
        {
            File.WriteAllBytes(cached.FullName, damage);
            Assert.Equal(parsed, Describe(ParsedFiles.Parse(files)));
            // The fresh parse writes a good cache again; left running, that write could land on
            // top of the next damage.
            await ParsedFiles.Writing;
        }

        // Here the cache is whole and only the text has changed, so it must be turned down for not
        // matching its source.
        File.WriteAllText(files[0].FullPath, Lamps.Replace("ochre", "umber"));
        Assert.Equal(parsed.Replace("ochre", "umber"), Describe(ParsedFiles.Parse(files)));
        await ParsedFiles.Writing;
    }

    [Theory]
    [InlineData(1), InlineData(2), InlineData(3)]
    public async Task No_damage_to_the_cache_stops_the_content_from_loading(int seed)
    {
        var files = Files(("lamps.yaml", Lamps));
        ParsedFiles.Parse(files);
        await ParsedFiles.Writing;
        var cached = Assert.Single(m_Cache.GetFiles()).FullName;
        var good = File.ReadAllBytes(cached);

        // Damage inside a text may read as the cache of another text, but as nothing worse.
        foreach (var (what, bytes) in Damage.Of(good, seed))
        {
            File.WriteAllBytes(cached, bytes);
            var again = Record.Exception(() => Assert.All(ParsedFiles.Parse(files), one => Assert.NotNull(one.Root)));
            // The exception is caught first so that the failure message can name the damage behind
            // it.
            Assert.True(again is null, $"{what}: {again}");
            await ParsedFiles.Writing;
        }
    }

    [Theory]
    [InlineData("a list of -1 items"), InlineData("a list of 2^31 - 1 items"), InlineData("a map of 2^28 entries")]
    [InlineData("lists nested 100 000 deep")]
    public async Task A_cache_that_claims_more_than_it_holds_is_parsed_afresh(string forgery)
    {
        var files = Files(("lamps.yaml", Lamps));
        var parsed = Describe(ParsedFiles.Parse(files));
        await ParsedFiles.Writing;
        var cached = Assert.Single(m_Cache.GetFiles()).FullName;

        var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes))
        {
            // The forgery is written by hand in the layout that the test expects of the cache. If
            // that layout changes, these writes must follow, or the file is turned down before its
            // false count is ever read.
            const byte List = 1,
                Map = 2;
            writer.Write(1);
            writer.Write(1);
            writer.Write("lamps.yaml");
            (byte Kind, int Count, int Times) node = forgery switch
            {
                "a list of -1 items" => (List, -1, 1),
                "a list of 2^31 - 1 items" => (List, int.MaxValue, 1),
                "a map of 2^28 entries" => (Map, 1 << 28, 1),
                _ => (List, 1, 100_000),
            };
            // The first three cases write one node with a count and nothing after it. The last
            // writes 100,000 lists of one item, each being the item of the list before, which
            // would exhaust the stack of an unguarded recursive reader.
            for (var i = 0; i < node.Times; i++)
            {
                writer.Write(node.Kind);
                writer.Write(1);
                writer.Write(node.Count);
            }
        }
        // ToArray still works after the writer has closed the stream.
        File.WriteAllBytes(cached, bytes.ToArray());

        Assert.Equal(parsed, Describe(ParsedFiles.Parse(files)));
    }

    [Fact]
    public void Files_that_fail_to_parse_keep_their_failure_and_are_not_cached()
    {
        var files = Files(
            ("good.yaml", Lamps),
            ("bad.yaml", "- template: [open\n"),
            ("deep.yaml", "- template: lamp\n  shade: " + new string('[', 100_000))
        );

        var parsed = ParsedFiles.Parse(files);

        Assert.Null(parsed[0].Failure);
        Assert.Contains("bad.yaml:", Assert.IsType<ContentException>(parsed[1].Failure).Message);
        Assert.Contains("deep.yaml:2: lists and maps nest", Assert.IsType<ContentException>(parsed[2].Failure).Message);
        // One failure keeps the whole batch out of the cache, good.yaml included, though its own
        // parse succeeded.
        Assert.Empty(m_Cache.GetFiles());
    }

    private ContentFile[] Files(params (string Path, string Text)[] files) =>
        [
            .. files.Select(file =>
            {
                var full = Path.Combine(m_Content.FullName, file.Path);
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                File.WriteAllText(full, file.Text);
                // The relative path is what messages and locations show; the full one is where the
                // text is read from.
                return new ContentFile(file.Path, full);
            }),
        ];

    /// <summary>Everything that loading reads from a node: kinds, texts, quotes, merge modes and lines.</summary>
    private static string Describe((ContentNode? Root, ContentException? Failure)[] parsed) =>
        string.Join("\n", parsed.Select(one => Describe(one.Root!)));

    /// <summary>
    /// Recurses through lists and maps, marking a quoted scalar with a trailing quote. A null root
    /// or an unknown kind falls to the last arm and throws, so a failed parse cannot pass as equal.
    /// An alias is written out in full, so sharing has to be checked separately.
    /// </summary>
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
