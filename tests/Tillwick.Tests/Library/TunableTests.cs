/*
 * Checks how fields marked with GameDesignParam take their values from authored numbers, stored
 * defaults and remote updates. Static fields are registered by class through ProcessStaticParams,
 * component fields by object through the Reach helper, which returns what the field holds
 * afterwards. Registered values outlive the holder that changed them and the test that made them,
 * so the tests use object names and keys of their own. Order matters throughout: a key must be
 * registered before a remote update, and defaults must be read before their class registers.
 */
using System.Runtime.CompilerServices;
using MardoviUtils;
using Range = MardoviUtils.Range;

namespace Tillwick.Tests.Library;

public sealed class TunableTests : LibraryTest
{
    private const float FrameTime = 1f / 60f;

    public sealed class Scarecrow : Component
    {
        [GameDesignParam]
        public float reach = 1f;
    }

    public static class Weather
    {
        [GameDesignParam]
        public static Vector2 Wind;

        [GameDesignParam]
        public static LogLevel Mood;

        [GameDesignParam]
        public static float Gust = 1f;
    }

    /// <summary>Registered by one test only, as its defaults must reach it before it registers.</summary>
    public static class Sky
    {
        [GameDesignParam]
        public static Vector2 Wind;

        [GameDesignParam]
        public static LogLevel Mood;
    }

    [Fact]
    public void ComponentsOfOneClassShareValuesUnlessAnOverrideNamesThem()
    {
        // The first object registers 2 for the class, so Young gets 2 in place of its authored 3,
        // while odd_one is a key of its own and keeps 4. The tuple is evaluated from left to
        // right, which makes Old the first.
        Assert.Equal((2f, 2f, 4f), (Reach("Old", 2f), Reach("Young", 3f), Reach("Odd", 4f, nameOverride: "odd_one")));

        // The key carries the name of the object that registered first. Late then reads 5 although
        // authored as 3, and odd_one still gives its registered 4, not 9.
        Assert.True(new RemoteGameDesignParamsHolder().UpdateParamFromRemote(["go_Old_reach"], 0, 5L));
        Assert.Equal((5f, 4f), (Reach("Late", 3f), Reach("Odd", 9f, nameOverride: "odd_one")));
    }

    /// <summary>A hero whose speed became infinite would walk off to no place at all.</summary>
    [Theory]
    [InlineData(1e39, true), InlineData(-1e39, true), InlineData(1e39, false), InlineData(-1e39, false)]
    public void ARemoteNumberBeyondAFloatsRangeIsRefused(double number, bool inAVector)
    {
        RemoteGameDesign.ProcessStaticParams(typeof(Weather));
        var before = (Weather.Wind, Weather.Gust);

        // A float ends near 3.4e38, so casting 1e39 would give infinity. In the vector the first
        // number is valid, so comparing with the values from before also shows that no half of it
        // was applied.
        Assert.Throws<InvalidCastException>(() =>
            new RemoteGameDesignParamsHolder().UpdateParamFromRemote(
                [inAVector ? "cls_Weather_Wind" : "cls_Weather_Gust"],
                0,
                inAVector ? new List<object?> { 1L, number } : number
            )
        );
        Assert.Equal(before, (Weather.Wind, Weather.Gust));
    }

    [Fact]
    public void AComponentsTunablesLetItGoWithItsSceneAndReachTheNextOne()
    {
        var folder = Directory.CreateTempSubdirectory("tillwick-test-");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "scenes.yaml"), "- scene: Field\n- scene: Yard\n");
            Assets.Open([folder.FullName], GetType().Assembly);
            Stage.Load("Field");
            GameLoop.Step(FrameTime);
            var left = ScarecrowLeftBehind();

            Stage.Load("Yard");
            GameLoop.Step(FrameTime);
            // The second collection takes what finalizers still held during the first.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();

            Assert.False(left.IsAlive);
            // The key still answers after its component is gone, and the next keeper gets 5
            // instead of its authored 2.
            Assert.True(new RemoteGameDesignParamsHolder().UpdateParamFromRemote(["go_keeper_reach"], 0, 5L));
            Assert.Equal(5f, Reach("Next", 2f, nameOverride: "keeper"));
        }
        finally
        {
            Stage.Clear();
            Assets.Open([], GetType().Assembly);
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void ADamagedDefaultsResourceKeepsWhatCameBeforeTheDamage()
    {
        using var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        // Each entry is four values, the third being the key and the fourth its value.
        foreach (
            object value in (object[])
                ["sky", "", "cls_Sky_Wind", new Vector2(1f, 2.5f), "sky", "", "cls_Sky_Mood", LogLevel.TRACE]
        )
            writer.WriteValue(value);
        // Losing the last byte damages only the value of Mood, so the entry for Wind is still
        // whole.
        stream.SetLength(stream.Length - 1);
        stream.Position = 0;

        RemoteGameDesignParamsHolder.ReadDefaults(stream);
        RemoteGameDesign.ProcessStaticParams(typeof(Sky));

        Assert.Equal((new Vector2(1f, 2.5f), LogLevel.NONE), (Sky.Wind, Sky.Mood));
        Assert.Single(Problems);
    }

    [Theory]
    [InlineData(1), InlineData(2), InlineData(3)]
    public void NoDamageToStoredTuningStopsTheGame(int seed)
    {
        using var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        foreach (
            object value in (object[])
                [
                    "sky",
                    "",
                    "cls_Weather_Wind",
                    new Vector2(1f, 2.5f),
                    "sky",
                    "",
                    "cls_Weather_Mood",
                    LogLevel.TRACE,
                    "sky",
                    "",
                    "cls_Weather_Rain",
                    new Range(0.5f, 2f),
                    "",
                ]
        )
            writer.WriteValue(value);

        // Rain names no field of Weather, and the closing lone text leaves an entry incomplete
        // even before any damage is done.
        foreach (var (what, bytes) in Damage.Of(stream.ToArray(), seed))
        {
            var failure = Record.Exception(() => RemoteGameDesignParamsHolder.ReadDefaults(new MemoryStream(bytes)));
            Assert.True(failure is null, $"{what}: {failure}");
        }
    }

    [Theory]
    [InlineData("MardoviUtils.Store")]
    [InlineData("System.IO.FileMode")]
    public void TheBytesCanNameOnlyOurOwnEnumerations(string typeName)
    {
        using var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        writer.WriteValue(LogLevel.INFO);
        // Keeps the first byte and overwrites the type name and number after it. The name is
        // written with its length, so a shorter one still reads correctly and the leftover bytes
        // are not reached.
        stream.Position = 1;
        writer.Write(typeName);
        writer.Write(1L);
        stream.Position = 0;

        Assert.Throws<InvalidDataException>(() => new BinaryReader(stream).ReadValue());
    }

    /// <summary>
    /// Kept out of line so that no reference to the component lingers in the caller's frame, where
    /// it could keep the object alive through the collections.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference ScarecrowLeftBehind()
    {
        Reach("First", 2f, nameOverride: "keeper");
        return new WeakReference(Stage.Find<Scarecrow>());
    }

    /// <summary>
    /// The authored value and any override must be in place before the component is processed,
    /// since the result is read straight after.
    /// </summary>
    private static float Reach(string name, float authored, string? nameOverride = null)
    {
        var holder = new SceneObject(name);
        var scarecrow = holder.Add(new Scarecrow { reach = authored });
        if (nameOverride != null)
            holder.Add(new GameDesignParamOverride { nameOverride = nameOverride });
        RemoteGameDesign.ProcessInstanceParams(scarecrow);
        return scarecrow.reach;
    }
}
