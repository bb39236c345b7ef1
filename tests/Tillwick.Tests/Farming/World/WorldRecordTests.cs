/*
 * Checks the saved record of the world: that changes to it are noticed, that loading repairs old
 * or damaged data, and that an entity's properties outlast changes in what its class registers.
 * CheckIntegrity does the repairs in place, on the whole world or on one chunk. For entities,
 * properties are registered and allocated before they are set, then written to XML, read back and
 * registered anew.
 */
using MardoviUtils;
using Tillwick.Farming.Creatures.Leavings;
using Tillwick.Farming.Crops.Special;
using Tillwick.Farming.State.Days;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Records;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.Farming.World;

public class WorldRecordTests
{
    private static readonly Vector2Int ChunkCount = new(3, 2);
    /// <summary>
    /// Two by two gives four cells to a chunk, which is why the cell array further down has four
    /// entries.
    /// </summary>
    private static readonly Vector2Int Subdivisions = new(2, 2);

    /// <summary>The world is saved only when it is found changed: a change to anything that it stores must show.</summary>
    [Fact]
    public void AChangeAnywhereInTheWorldMakesItsRecordDirty()
    {
        // Each list of properties gets a value, and some get a null beside it, so that the check
        // below has stored content of each kind to change.
        var crop = new FarmingWorldEntityData(2, "worldcrop_corn", new Vector3(1, 2, 0));
        crop.boolProperties.Values = [true, false];
        crop.intProperties.Values = [3];
        crop.floatProperties.Values = [0.5f];
        crop.stringProperties.Values = ["ripe", null];
        crop.timerProperties.Values = [new FarmingWorldTimer { TimeLeft = 2f, DaysLeft = 1 }];
        crop.customProperties.Values = [new MergeCropData { Level = 2 }, new BrokenCropData(), null];
        var chunk = new ChunkData(Subdivisions, Vector2Int.One);
        chunk[0].State = FarmingWorldCellState.Crop;
        chunk[0].AttachedEntityID = "worldcrop_corn";
        chunk[0].AttachedEntityData = crop;
        chunk[1].LinkedCellCoord = new Vector2Int(-1, 4);
        var world = new FarmingWorldMemento
        {
            chunks = [chunk, new ChunkData(Subdivisions, Vector2Int.Zero)],
            detachedEntities = [new FarmingWorldEntityData("seedling", new Vector3(5, 0, -1))],
        };

        // The hash of the untouched world has to be stored first, as each later change is judged
        // against it.
        MementoDirtyTracker.UpdateHash(world);
        XmlRecordTests.AssertEveryStoredChangeIsSeen(world, () => MementoDirtyTracker.IsDirty(world));
    }

    [Fact]
    public void AnOldSaveGetsLocationsForItsChunks()
    {
        // The old form is a plain list of chunks without locations, so their place must come from
        // their order.
        var world = new FarmingWorldMemento { chunkData = [new(), new(), new(), new()] };

        world.CheckIntegrity(ChunkCount, Subdivisions);

        Assert.Null(world.chunkData);
        // Locations run along x first, in rows of three: the fourth chunk starts the next row at
        // (0, 1). The two places left over get no chunk.
        Assert.Equal([new(0, 0), new(1, 0), new(2, 0), new(0, 1)], world.chunks.Select(chunk => chunk.location));
    }

    [Fact]
    public void OfTwoChunksInOnePlaceTheFirstIsKept()
    {
        var first = new ChunkData(Subdivisions, Vector2Int.One);
        var world = new FarmingWorldMemento { chunks = [first, new ChunkData(Subdivisions, Vector2Int.One)] };

        world.CheckIntegrity(ChunkCount, Subdivisions);

        Assert.Same(first, Assert.Single(world.chunks));
    }

    /// <summary>
    /// An empty entity ID turns Crop back to Tilled and Cluttered to Clear, the states without an
    /// occupant. Unavailable needs no entity and stays as it was.
    /// </summary>
    [Theory]
    [InlineData(FarmingWorldCellState.Crop, "", FarmingWorldCellState.Tilled)]
    [InlineData(FarmingWorldCellState.Cluttered, "", FarmingWorldCellState.Clear)]
    [InlineData(FarmingWorldCellState.Crop, "worldcrop_corn", FarmingWorldCellState.Crop)]
    [InlineData(FarmingWorldCellState.Unavailable, "", FarmingWorldCellState.Unavailable)]
    public void ACellWhoseEntityWasNotSavedIsReset(
        FarmingWorldCellState saved,
        string entity,
        FarmingWorldCellState loaded
    )
    {
        var chunk = new ChunkData
        {
            cellData = [new CellData { State = saved, AttachedEntityID = entity }, null, null, null],
        };

        chunk.CheckIntegrity(Subdivisions);

        Assert.Equal(loaded, chunk.cellData[0]?.State);
        // The three null cells have been replaced, so code that walks the chunk finds a cell at
        // each index.
        Assert.DoesNotContain(null, chunk.cellData);
    }

    [Fact]
    public void SavedValuesSurviveAClassThatRegistersMoreOrFewer()
    {
        var saved = new FarmingWorldEntityData("worldcrop_corn", new Vector3(1, 2, 0));
        Register(saved, ints: 2, bools: 3, timers: 0);
        saved.SetIntProperty(1, 7);
        saved.SetBoolProperty(0, true);

        var loaded = XmlRecord.Read<FarmingWorldEntityData>(new MemoryStream(XmlRecord.ToBytes(saved)));
        // The 7 was saved, but until the class registers its properties the getter gives the
        // default, 0.
        Assert.Equal(0, loaded.GetIntProperty(1));
        Register(loaded, ints: 3, bools: 1, timers: 1);

        // Values keep their index: the two saved numbers fill the first slots and the third, newly
        // registered, starts at 0.
        Assert.Equal([0, 7, 0], loaded.intProperties.Values!);
        // Only one bool is registered now, so the other two saved values are dropped.
        Assert.Equal([true], loaded.boolProperties.Values!);
        // No timer was saved, so the new slot is given a fresh one, already enabled.
        Assert.True(loaded.GetTimerProperty(0)?.Enabled);
        Assert.Contains(
            "<position><x>1</x><y>2</y><z>0</z></position>",
            string.Concat(XmlRecord.ToText(loaded).Split(' ', '\r', '\n'))
        );
    }

    /// <summary>
    /// Plays the part of an entity class: it registers its properties by kind, then allocates them
    /// once all are counted. An index is the order of registering within its kind.
    /// </summary>
    private static void Register(FarmingWorldEntityData data, int ints, int bools, int timers)
    {
        for (var i = 0; i < ints; i++)
            data.RegisterProperty<int>();
        for (var i = 0; i < bools; i++)
            data.RegisterProperty<bool>();
        for (var i = 0; i < timers; i++)
            data.RegisterProperty<FarmingWorldTimer>();
        data.AllocateProperties();
    }
}
