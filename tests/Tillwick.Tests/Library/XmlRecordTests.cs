using System.Text;
using System.Xml;
using MardoviUtils;

namespace Tillwick.Tests.Library;

public sealed class XmlRecordTests
{
    [Flags]
    public enum Chores
    {
        Till = 1,
        Water = 2,
    }

    public abstract class Animal
    {
        public string? name;
    }

    public sealed class Goat : Animal
    {
        public int horns;
    }

    public sealed class Farm
    {
        public Vector3 gate;
        public Vector2Int cell;
        public Chores chores;
        public float depth = 9f;
        public string motto = "unset";
        public int? luck;
        public List<Animal?> animals = [];
        public int[][] rows = [];
        public SerializableDictionary<string, object> notes = new() { ["from the constructor"] = 1 };

        public int Day { get; set; }

        public int Tomorrow
        {
            get => Day + 1;
            set => throw new InvalidOperationException("A computed property is not part of the record.");
        }
    }

    [Fact]
    public void ARecordComesBackAsItWasWritten()
    {
        var farm = new Farm
        {
            gate = new Vector3(1f, 0.1f, float.NegativeInfinity),
            cell = new Vector2Int(3, -4),
            chores = Chores.Till | Chores.Water,
            motto = " <dig>\r\n ",
            luck = 7,
            animals = [new Goat { name = "", horns = 2 }, null],
            rows =
            [
                [1, 2],
                [],
            ],
            notes = new()
            {
                ["rain"] = 0.5f,
                ["sown"] = true,
                ["gap"] = " ",
            },
            Day = 12,
        };

        string xml = XmlRecord.ToText(farm);
        var copy = Read(xml);

        Assert.Equivalent(
            (farm.gate, farm.cell, farm.chores, farm.motto, farm.luck, farm.Day),
            (copy.gate, copy.cell, copy.chores, copy.motto, copy.luck, copy.Day)
        );
        Assert.Equal(farm.notes, copy.notes);
        Assert.Equal(xml, XmlRecord.ToText(copy));
        Assert.Contains("<cell>\n    <x>3</x>\n    <y>-4</y>\n  </cell>", xml);
        Assert.Contains("<anyType xsi:type=\"xsd:float\">0.5</anyType>", xml);
    }

    /// <summary>
    /// A copy is written as its record was when copied, however the record is changed after: every list, array, nested
    /// record and map is its own, so that a worker may write the copy while the game plays on.
    /// </summary>
    [Fact]
    public void ACopyIsWrittenAsItsRecordWasWhenCopied()
    {
        var farm = new Farm
        {
            motto = "sow",
            animals = [new Goat { name = "Bea", horns = 2 }, null],
            rows =
            [
                [1, 2],
                [3],
            ],
            notes = new() { ["rain"] = 0.5f },
            Day = 3,
        };
        var before = XmlRecord.ToText(farm);
        var copy = XmlRecord.Copy(farm);

        farm.motto = "reap";
        ((Goat)farm.animals[0]!).horns = 3;
        farm.animals.Add(new Goat());
        farm.rows[0][1] = 9;
        farm.notes["rain"] = 1f;
        farm.notes["sown"] = true;
        farm.Day = 4;

        Assert.Equal(before, XmlRecord.ToText(copy));
        Assert.NotEqual(before, XmlRecord.ToText(farm));
    }

    public abstract class Stall
    {
        public List<string> wares = [];
    }

    public sealed class SeedStall : Stall
    {
        public int[] prices = [];
    }

    public sealed class Market
    {
        public List<Stall> stalls = [];
    }

    /// <summary>
    /// A farm begun afresh holds empty lists, whose items a rehearsal of its save never meets: readying its classes
    /// compiles the copying steps of whatever they may hold, so that the save that first meets one does not.
    /// </summary>
    [Fact]
    public void ReadyingAClassReadiesTheCopyOfWhatItsEmptyListsMayHold()
    {
        XmlRecord.Prepare([typeof(Market)]);

        Assert.True(XmlRecord.IsCopyReady(typeof(Market)));
        Assert.True(XmlRecord.IsCopyReady(typeof(SeedStall)));

        var market = new Market { stalls = [new SeedStall { wares = ["beans"], prices = [3] }] };
        var copy = (Market)XmlRecord.Copy(market);
        ((SeedStall)market.stalls[0]).prices[0] = 4;
        market.stalls[0].wares.Add("corn");
        Assert.Equal(["beans"], copy.stalls[0].wares);
        Assert.Equal([3], ((SeedStall)copy.stalls[0]).prices);
    }

    public sealed class Texts
    {
        public string? text;
        public List<string> lines = [];
        public List<Animal> herd = [];
        public SerializableDictionary<string, object> notes = [];
        public double wide;
        public long big;
        public DateTime when;
    }

    public static TheoryData<object> Records =>
        [
            new Farm(),
            new Farm
            {
                gate = new Vector3(-0f, float.NaN, float.PositiveInfinity),
                motto = "",
                luck = 0,
                animals = [null, new Goat { horns = -1 }, new Goat { name = "\"quoted\" & 'single'" }],
                rows =
                [
                    [],
                    [int.MinValue, int.MaxValue],
                ],
                notes = new()
                {
                    [""] = "",
                    ["nothing"] = null!,
                    ["float"] = 1e-7f,
                },
            },
            new Texts
            {
                text = "<a>&amp;</a> > \"x\"\t\n\r\n\u0001\u001f\u007f\u0085\u2028 \ud83c\udf31 \ufffd\ufffe\uffff é",
                lines = ["", " ", "\r", "\n\n", "]]>"],
                herd = [new Goat { name = "first" }],
                notes = new() { ["day"] = 3, ["words"] = "a\r\nb" },
                wide = 0.1,
                big = long.MinValue,
                when = new DateTime(2026, 4, 6, 10, 0, 0, DateTimeKind.Utc),
            },
            // Lists long enough to be written in parts: of records, of nothing, of lists and of texts.
            new Farm
            {
                animals = [.. Enumerable.Range(0, 301).Select(i => i % 7 == 0 ? null : new Goat { horns = i })],
                rows = [.. Enumerable.Range(0, 150).Select(i => Enumerable.Range(0, i % 3 * 100).ToArray())],
            },
            new Texts
            {
                lines = [.. Enumerable.Range(0, 500).Select(i => i % 5 == 0 ? "" : $"line {i} <&>\r\n")],
                herd = [.. Enumerable.Range(0, 129).Select(i => new Goat { name = i % 2 == 0 ? null : $"g{i}" })],
            },
        ];

    /// <summary>Records stored before must hash the same and be stored the same, so the bytes must not move.</summary>
    [Theory]
    [MemberData(nameof(Records))]
    public void ARecordIsWrittenByteForByteAsTheFrameworksWriterWritesIt(object record)
    {
        using var buffer = new MemoryStream();
        using (var writer = XmlWriter.Create(buffer, XmlRecord.Settings))
            XmlRecord.WriteDocument(writer, record);

        Assert.Equal(Encoding.UTF8.GetString(buffer.ToArray()), Encoding.UTF8.GetString(XmlRecord.ToBytes(record)));
        Assert.Equal(buffer.ToArray(), XmlRecord.ToBytes(record));
    }

    /// <summary>A save passes over a record whose digest stands still, so whatever would be stored differently must move it.</summary>
    [Theory]
    [MemberData(nameof(Records))]
    public void EveryChangeThatWouldBeStoredMovesTheDigest(object record)
    {
        var digest = XmlRecord.Digest(record);
        AssertEveryStoredChangeIsSeen(record, () => XmlRecord.Digest(record) != digest);
    }

    /// <summary>Makes each change that a record allows, and where it would be stored differently, asks if it shows.</summary>
    internal static void AssertEveryStoredChangeIsSeen(object record, Func<bool> looksChanged)
    {
        var bytes = XmlRecord.ToBytes(record);
        Assert.False(looksChanged());
        var seen = 0;
        foreach (var change in RecordChanges.Each(record))
        {
            if (XmlRecord.ToBytes(record).AsSpan().SequenceEqual(bytes))
                continue;
            Assert.True(looksChanged(), $"{change} went unseen");
            seen++;
        }

        Assert.True(seen > 0, "no change was made");
        Assert.Equal(bytes, XmlRecord.ToBytes(record));
        Assert.False(looksChanged());
    }

    [Fact]
    public void UnknownElementsAreSkippedAndAbsentOnesKeepTheirDefaults()
    {
        var farm = Read("<Farm><pond><fish>2</fish></pond><Day>3</Day><notes/></Farm>");

        Assert.Equal((3, 9f, "unset", 0), (farm.Day, farm.depth, farm.motto, farm.notes.Count));
    }

    [Theory]
    [InlineData("<animals><Animal xsi:type='XmlRecordTests.Farm'/></animals>")]
    [InlineData(
        "<notes><item><key><string>a</string></key><value><anyType xsi:type='XmlRecordTests.Goat'/></value></item></notes>"
    )]
    public void StoredTextCannotChooseAForeignClass(string member) =>
        Assert.Throws<XmlException>(() =>
            Read($"<Farm xmlns:xsi='http://www.w3.org/2001/XMLSchema-instance'>{member}</Farm>")
        );

    public sealed class Shed
    {
        public List<Dictionary<int, int>> bins = [];
    }

    [Fact]
    public void AListWrittenInPartsFailsAsAWholeOneDoes() =>
        Assert.Throws<XmlException>(() =>
            XmlRecord.ToBytes(
                new Shed { bins = [.. Enumerable.Range(0, 300).Select(i => new Dictionary<int, int> { [i] = i })] }
            )
        );

    [Fact]
    public void ARecordIsPackedFromItsWriterWithoutACopyOfItsText()
    {
        // A long text is written without garbage of its own, so that what packing leaves shows.
        var farm = new Farm { motto = string.Concat(Enumerable.Repeat("a field of carrots, ", 20_000)) };
        var text = XmlRecord.ToBytes(farm);
        Assert.Equal(Envelope.Pack(text), XmlRecord.Pack(farm));

        // Writers are shared with tests running beside this one, which may hold the grown one for a moment and leave
        // this packing a fresh writer to grow: the least of a few packings is what packing itself leaves.
        var packed = "";
        var allocated = long.MaxValue;
        for (var i = 0; i < 5; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            packed = XmlRecord.Pack(farm);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // The packed text itself, a little besides, and nothing the size of the record's text.
        Assert.InRange(allocated, packed.Length * sizeof(char), text.Length / 8);
    }

    /// <summary>
    /// A worker rehearses a save while the game changes the record, as a farm's first save is readied: whatever it
    /// meets, it throws nothing, and the writers it gives back write the next records just as fresh ones would.
    /// </summary>
    [Fact]
    public async Task ARehearsalOfARecordThatChangesLeavesTheSavesAfterItUntouched()
    {
        Farm Herd(int count) =>
            new() { animals = [.. Enumerable.Range(0, count).Select(i => new Goat { name = $"goat {i}", horns = i })] };
        var expected = XmlRecord.ToBytes(Herd(2_000));

        var changing = Herd(2_000);
        var rehearsal = Task.Run(() =>
        {
            for (var i = 0; i < 20; i++)
                XmlRecord.Rehearse([changing]);
        });
        for (var i = 0; !rehearsal.IsCompleted; i++)
        {
            changing.animals.Add(new Goat { horns = i });
            changing.animals.RemoveAt(changing.animals.Count - 1);
            changing.animals.Capacity = changing.animals.Count + i % 64;
        }
        await rehearsal;

        Assert.Equal(expected, XmlRecord.ToBytes(Herd(2_000)));
        Assert.Equal(expected, XmlRecord.ToBytes(changing));
    }

    [Theory]
    [InlineData("")]
    [InlineData("H4sIAAAAAAAAA+2d/3+bNhrH/5V8+bVb")]
    [InlineData("a field of é and 🥕, which are not ASCII")]
    public void ASignatureIsTheHashOfTheTextsAsciiBytes(string text) =>
        Assert.Equal(
            Convert.ToBase64String(Envelope.Hash("the key", Encoding.ASCII.GetBytes(text))),
            Envelope.Sign("the key", text)
        );

    private static Farm Read(string xml) => XmlRecord.Read<Farm>(new MemoryStream(Encoding.UTF8.GetBytes(xml)));
}
