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

    private static Farm Read(string xml) => XmlRecord.Read<Farm>(new MemoryStream(Encoding.UTF8.GetBytes(xml)));
}
