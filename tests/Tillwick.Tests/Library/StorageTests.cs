/*
 * Exercises saving and loading of records through PersistentStorageGameServices: versions,
 * signatures, damage on disk, slots, deletion, settings and the cloud. Launch builds a new storage
 * over the same process-wide Preferences and the same recording cloud, so calling it again acts as
 * a restart that knows only what was saved. Tests register records, save, tamper or fail
 * something, launch again and compare what loads. FragileDisk stands in where the file itself
 * matters, and Preferences must be opened again for the file to be read afresh.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using System.Xml.Schema;
using MardoviUtils;

namespace Tillwick.Tests.Library;

public sealed class StorageTests : LibraryTest
{
    public sealed class Purse
    {
        public int coins;
    }

    /// <summary>
    /// A slot record, saved only when SaveAll is given a text that matches its key. Saves counts
    /// finished writes, so a test can tell whether a failed save was announced as done.
    /// </summary>
    public sealed class Slot : IManuallySavedMemento
    {
        /// <summary>
        /// Declared as object so that a test can put in a value the writer does not accept.
        /// </summary>
        public object day = 1;

        internal int Saves { get; private set; }

        public bool OnPreSave() => true;

        public void OnPostSave() => Saves++;
    }

    /// <summary>
    /// Keeps each upload in memory and never confirms it, so an upload stays pending for the
    /// storage. A payload kept here can be handed to another launch as if it came from the cloud.
    /// </summary>
    private sealed class Cloud : GameServicesAndroid
    {
        public List<string> Uploads { get; } = [];

        public override void SaveGameState(TimeSpan playTime, string data) => Uploads.Add(data);
    }

    private const string SavesFolder = "saves";

    private readonly Cloud m_Cloud = new();

    /// <summary>
    /// Another version makes the record start afresh without a complaint, while a changed text or
    /// signature makes it start afresh with a report.
    /// </summary>
    [Theory]
    [InlineData(8, "", 5, 0)]
    [InlineData(9, "", 0, 0)]
    [InlineData(8, "PURSE", 0, 1)]
    [InlineData(8, "PURSE_i", 0, 1)]
    public void OnlyAnUntouchedRecordOfTheSameVersionIsLoaded(
        int version,
        string tamperedEntry,
        int coins,
        int problems
    )
    {
        var storage = Launch();
        storage.RegisterNew<Purse>("PURSE", 8).coins = 5;
        storage.SaveAll();
        // 65544 is 65536 + 8: the record's own version is in the low 16 bits, under a 1 in the
        // upper half.
        Assert.Equal(65544, Preferences.GetInt("PURSE_v"));
        // Adding one letter to the record or to its signature is enough to make the two disagree.
        Preferences.SetString(tamperedEntry, Preferences.GetString(tamperedEntry) + "A");

        var again = Launch();
        Assert.Equal(coins, again.LoadOrCreate<Purse>("PURSE", version).coins);
        // A tampered record is reported, and only once however often it is looked for.
        again.HasKey("PURSE");
        Assert.Equal(problems, Problems.Count(problem => problem.Contains("PURSE does not match its signature")));
    }

    /// <summary>
    /// A record damaged on the disk, whose copy in the file before is whole, is taken from there; the damaged file is
    /// kept, and the save after it leaves the good copy where it was.
    /// </summary>
    [Theory]
    [InlineData("PURSE"), InlineData("PURSE_i")]
    public void ARecordDamagedInTheFileIsTakenFromTheFileBefore(string tamperedEntry)
    {
        var disk = new FragileDisk();
        Preferences.Open(SavesFolder, disk);
        var storage = Launch();
        var purse = storage.RegisterNew<Purse>("PURSE", 8);
        // Two saves are needed: the first file, with 5, becomes the one before when the second,
        // with 9, is written. Loading 5 later therefore proves which file was used.
        purse.coins = 5;
        storage.SaveAll();
        purse.coins = 9;
        storage.SaveAll();

        var current = Path.Combine(SavesFolder, "preferences.json");
        var file = JsonNode.Parse(disk.Files[current])!.AsObject();
        // The text loses its first letter, or the signature entry is removed altogether; both must
        // count as damage.
        if (tamperedEntry == "PURSE")
            file["PURSE"] = file["PURSE"]!.GetValue<string>()[1..];
        else
            file.Remove(tamperedEntry);
        var damaged = disk.Files[current] = Encoding.UTF8.GetBytes(file.ToJsonString());

        Preferences.Open(SavesFolder, disk);
        Assert.Equal(5, Launch().LoadOrCreate<Purse>("PURSE", 8).coins);
        // A second start must find the same 5, and the single report at the end covers both
        // starts, so the recovery is not repeated.
        Preferences.Open(SavesFolder, disk);
        Assert.Equal(5, Launch().LoadOrCreate<Purse>("PURSE", 8).coins);
        Assert.Contains(damaged, disk.Files.Values);
        Assert.Single(Problems, problem => problem.Contains("PURSE does not match its signature and is taken"));
    }

    [Fact]
    public void ASignedRecordThatCannotBeDecodedStartsAfresh()
    {
        var storage = Launch();
        // The record is whole, signed and of the right version, but was written as a Slot, so the
        // failure comes only when it is read as a Purse. The default of 0 and one report are
        // expected.
        storage.RegisterNew<Slot>("PURSE", 1);
        storage.Save("PURSE");

        Assert.Equal(0, Launch().Load<Purse>("PURSE").coins);
        Assert.Contains("PURSE", Assert.Single(Problems));
    }

    /// <summary>Damage under a good signature, as a record written by another build or by hand would carry.</summary>
    [Theory]
    [InlineData(1), InlineData(2), InlineData(3)]
    public void NoSignedRecordStopsTheGame(int seed)
    {
        // The farm is filled to reach many paths of the reader: escaped text, a derived class in a
        // list, a null item, an empty inner list and a map with values of different types.
        var farm = new XmlRecordTests.Farm
        {
            motto = "sow <early>",
            luck = 3,
            animals = [new XmlRecordTests.Goat { name = "Bea", horns = 2 }, null],
            rows =
            [
                [1, 2],
                [],
            ],
            notes = new() { ["rain"] = 0.5f, ["day"] = 3 },
        };
        var xml = XmlRecord.ToBytes(farm);
        var packed = Envelope.Compress(xml);
        // Elements nested this deep would exhaust the stack of a reader that recurses without a
        // limit, and .NET cannot catch a stack overflow: the test process itself would end.
        var deep = string.Concat(Enumerable.Repeat("<pond>", 100_000));
        // Cases that chance damage is unlikely to hit: numbers out of range, an unknown
        // enumeration name, a nil key, map items missing a part, a list inside a number list and a
        // document type with an entity.
        var forged = new[]
        {
            $"<Farm>{deep}</Farm>",
            "<Farm><Day>soon</Day></Farm>",
            "<Farm><luck>99999999999</luck><chores>Plough</chores></Farm>",
            "<Farm><gate><x>1e999</x></gate><cell><x>-</x></cell></Farm>",
            $"<Farm xmlns:xsi='{XmlSchema.InstanceNamespace}'><animals><Animal xsi:type='XmlRecordTests.Animal'/></animals></Farm>",
            $"<Farm xmlns:xsi='{XmlSchema.InstanceNamespace}'><notes><item><key xsi:nil='true'/><value/></item></notes></Farm>",
            "<Farm><notes><item><key><string>a</string></key></item><item/></notes></Farm>",
            "<Farm><rows><ArrayOfInt><int>1</int><ArrayOfInt><int/></ArrayOfInt></ArrayOfInt></rows></Farm>",
            "<!DOCTYPE Farm [<!ENTITY a 'aaaa'>]><Farm><motto>&a;</motto></Farm>",
        }.Select(text => (What: text[..Math.Min(text.Length, 40)], Bytes: Encoding.UTF8.GetBytes(text)));

        // Damage is done at two depths: to the XML before packing, which then unpacks well and
        // reaches the reader, and to the packed bytes, which tests the unpacking itself.
        var records = Damage
            .Of(xml, seed)
            .Concat(forged)
            .Select(damage => (damage.What, Text: Envelope.Pack(damage.Bytes)))
            .Concat(
                Damage
                    .Of(packed, seed)
                    .Select(damage => ("packed " + damage.What, Convert.ToBase64String(damage.Bytes)))
            );
        foreach (var (what, text) in records)
        {
            // Version and signature are made to fit the damaged text; otherwise the signature
            // check would turn it away and the reader would never see it.
            Preferences.SetString("FARM", text);
            Preferences.SetInt("FARM_v", PersistentStoragePreferences.MakeFullVersion(1));
            Preferences.SetString("FARM_i", Envelope.Sign(DeploymentSettings.Current.recordKey, text));
            // The exception is caught so that the message can name the damage that caused it.
            var failure = Record.Exception(() => Launch().Load<XmlRecordTests.Farm>("FARM"));
            Assert.True(failure is null, $"{what}: {failure}");
        }
    }

    /// <summary>
    /// A record packed by hand can unpack to far more than a farm: a megabyte of text that unpacks to one text of a
    /// thousand million letters ran out of memory. Past the limit, even blanks are refused.
    /// </summary>
    [Fact]
    public void ASignedRecordThatUnpacksToMoreThanAnyFarmStartsAfresh()
    {
        using var packed = new MemoryStream();
        // The gzip stream must be closed before the bytes are taken, as it writes its last block
        // and trailer then; leaveOpen keeps the memory stream usable.
        using (var gzip = new GZipStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            gzip.Write("<Purse>"u8);
            var blanks = new byte[1 << 20];
            blanks.AsSpan().Fill((byte)' ');
            // The shift binds before the comparison, so a limit of N megabytes gets N + 1 blocks
            // and is always passed.
            for (var megabytes = 0; megabytes <= Envelope.LargestUnpacked >> 20; megabytes++)
                gzip.Write(blanks);
            gzip.Write("<coins>5</coins></Purse>"u8);
        }
        var text = Convert.ToBase64String(packed.ToArray());
        Preferences.SetString("PURSE", text);
        Preferences.SetInt("PURSE_v", PersistentStoragePreferences.MakeFullVersion(1));
        Preferences.SetString("PURSE_i", Envelope.Sign(DeploymentSettings.Current.recordKey, text));

        // The text is a valid Purse with 5 coins, so 0 shows that its size alone had it refused.
        Assert.Equal(0, Launch().Load<Purse>("PURSE").coins);
        Assert.Contains("PURSE cannot be read", Assert.Single(Problems));
    }

    [Fact]
    public void ASlotIsWrittenWholeOrNotAtAll()
    {
        var storage = Launch();
        var world = storage.RegisterNew<Slot>("SS0_WORLD", 1);
        var hero = storage.RegisterNew<Slot>("SS0_HERO", 1);
        // Without an argument SaveAll leaves slot records alone; the lower-case "ss0_" then
        // matches them, as case is ignored.
        storage.SaveAll();
        Assert.False(Preferences.Has("SS0_WORLD"));
        storage.SaveAll("ss0_");

        (world.day, hero.day) = (2, new Purse());
        // The hero's day now holds a Purse, which cannot be written, so the whole slot fails. The
        // world, though writable, must keep its count of one save and its stored day of 1.
        Assert.ThrowsAny<Exception>(() => storage.SaveAll("ss0_"));

        Assert.Equal(1, world.Saves);
        Assert.Equal(1, Launch().Load<Slot>("SS0_WORLD").day);
    }

    /// <summary>
    /// A deletion that fails at a step of its write before the new file is in place, or that the disk takes. A game
    /// killed right after it, or saving later, keeps to what the player was shown, and the other slot stays as it was.
    /// </summary>
    /// <remarks>
    /// A deletion asked for while saves are left to a worker is still answered only once it is written. One whose last
    /// step alone fails, the sync of the folder, had put the new file in place already: put back, it was not written,
    /// and on a disk that refuses that too it stands, as the game would start from it.
    /// </remarks>
    [Theory]
    [InlineData(0, true), InlineData(1, true), InlineData(2, true), InlineData(3, true), InlineData(int.MaxValue, true)]
    [InlineData(0, false), InlineData(3, false), InlineData(int.MaxValue, false)]
    [InlineData(0, true, true), InlineData(int.MaxValue, true, true)]
    [InlineData(4, true, false, true), InlineData(4, false, false, true), InlineData(4, true, true, true)]
    [InlineData(4, true), InlineData(4, false)]
    public void ASlotIsShownDeletedOnlyOnceItsDeletionIsWritten(
        int life,
        bool isKilled,
        bool inBackground = false,
        bool failsOnce = false
    )
    {
        var disk = new FragileDisk();
        Preferences.Open(SavesFolder, disk);
        var storage = Launch();
        storage.RegisterNew<Slot>("SS0_WORLD", 1).day = 4;
        storage.RegisterNew<Slot>("SS1_WORLD", 1).day = 7;
        // The text may match anywhere in a key, so "_world" saves the world of both slots.
        storage.SaveAll("_world");

        // The disk is limited only after the setup has been saved, so Life counts steps of the
        // deletion's own write.
        disk.Life = life;
        disk.FailsOnce = failsOnce;
        bool deleted;
        using (Preferences.WriteInBackground(when: inBackground))
            deleted = storage.DeleteKeysNow(["SS0_WORLD", "SS0_HERO"]);
        // With life 4 the last step fails after the new file is in place. If the disk then works
        // again, the old file is put back and the answer is false; if it goes on failing, the
        // deletion stands and the answer is true.
        Assert.Equal(life == int.MaxValue || life == 4 && !failsOnce, deleted);
        Assert.Equal(!deleted, storage.IsStored("SS0_WORLD"));
        // A game that lives on saves once more to a working disk, which must neither bring back a
        // deleted slot nor lose one that was kept.
        if (!isKilled)
        {
            disk.Life = int.MaxValue;
            storage.SaveAll();
        }

        Preferences.Open(SavesFolder, disk);
        var again = Launch();
        // A deleted world loads as a new Slot, whose day is 1; a kept one still has its 4.
        Assert.Equal(deleted ? 1 : 4, again.Load<Slot>("SS0_WORLD").day);
        Assert.Equal(7, again.Load<Slot>("SS1_WORLD").day);
    }

    /// <summary>A settings record of another build, signed and readable, whose values are not of the kinds read.</summary>
    [Fact]
    public void ASettingOfAnotherKindReadsAsItsDefault()
    {
        var storage = Launch();
        var stored = storage.RegisterNew<GameSettings.Memento>(GameSettings.SAVE_KEY, 1, localOnly: true);
        (stored.values["lang"], stored.values[GameSettings.KEY_CLOUDSAVE], stored.values["zoom"]) = (5, "yes", 2);
        storage.Save(GameSettings.SAVE_KEY);

        var again = Launch();
        var settings = new GameSettings(again);
        settings.LoadFromStorage();
        again.SetGameSettings(settings);
        again.CloudDataNotFound();
        again.SaveToCloud();
        again.SaveToCloud();

        Assert.Equal(
            ("", true, 1.5f),
            (
                settings.GetString("lang", ""),
                settings.GetBool(GameSettings.KEY_CLOUDSAVE, true),
                settings.GetFloat("zoom", 1.5f)
            )
        );
        // One report per setting: the two cloud saves made before the values are read here add no
        // more.
        Assert.Equal(3, Problems.Count(problem => problem.StartsWith("The setting ")));
    }

    [Fact]
    public void AnUnconfirmedUploadDoesNotStopSavingOnTheDevice()
    {
        var storage = Launch();
        var purse = storage.RegisterNew<Purse>("PURSE", 1);
        // The storage is told first that the cloud holds nothing, after which it may upload.
        storage.CloudDataNotFound();
        storage.SaveToCloud();
        purse.coins = 3;
        storage.SaveToCloud();

        // The first upload is never confirmed, so the second SaveToCloud sends nothing, but it
        // must still write the 3 coins on the device.
        Assert.Single(m_Cloud.Uploads);
        Assert.Equal(3, Launch().Load<Purse>("PURSE").coins);
    }

    [Fact]
    public void TheCloudReplacesOnlyItsOwnRecordsAndOnlyWithKnownClasses()
    {
        var elsewhere = Launch();
        elsewhere.RegisterNew<Purse>("PURSE", 1).coins = 40;
        elsewhere.CloudDataNotFound();
        elsewhere.SaveToCloud();
        // Clearing the preferences turns this into another device; the payload survives in the
        // cloud object.
        Preferences.DeleteAll();
        var storage = Launch();
        // PURSE has not been registered in this storage, so its class is unknown and the payload
        // is refused.
        Assert.False(storage.LoadFromCloud(1000, m_Cloud.Uploads[0]));

        storage.RegisterNew<Purse>("PURSE", 1);
        storage.RegisterNew<Purse>("SETTINGS", 1, localOnly: true).coins = 7;
        storage.RegisterNew<Slot>("SS0_WORLD", 1).day = 9;
        storage.SaveAll("");
        // One letter in front spoils the signature, and the same payload without it is accepted.
        Assert.False(storage.LoadFromCloud(1000, "A" + m_Cloud.Uploads[0]));
        Assert.True(storage.LoadFromCloud(1000, m_Cloud.Uploads[0]));
        // An accepted payload is applied when the conflict is settled in favour of the cloud, and
        // SaveAll then stores it.
        storage.ConflictResolveRemote();
        storage.SaveAll();

        var next = Launch();
        // The 40 comes from the cloud; 7 stays because SETTINGS is local only, and 9 because the
        // payload has no such slot.
        Assert.Equal(
            (40, 7, 9),
            (next.Load<Purse>("PURSE").coins, next.Load<Purse>("SETTINGS").coins, (int)next.Load<Slot>("SS0_WORLD").day)
        );
    }

    /// <summary>A payload from the cloud, damaged under a good signature, is refused and changes nothing here.</summary>
    [Theory]
    [InlineData(1), InlineData(2), InlineData(3)]
    public void NoCloudPayloadStopsTheGame(int seed)
    {
        var elsewhere = Launch();
        elsewhere.RegisterNew<Purse>("PURSE", 1).coins = 40;
        elsewhere.RegisterNew<Slot>("SS0_WORLD", 1).day = 9;
        elsewhere.CloudDataNotFound();
        elsewhere.SaveToCloud();
        using var unpacked = new MemoryStream();
        // A payload is a signature, a colon and the packed text, so the part after the colon is
        // unpacked to get bytes that can be damaged.
        Envelope.Unpack(m_Cloud.Uploads[0].Split(':')[1]).CopyTo(unpacked);
        var good = unpacked.ToArray();

        // The second int of the payload, bytes 4 to 7, is overwritten with a false record count:
        // the largest int, a negative one, and 67,108,864, which is far more than the payload
        // holds.
        var forged = new[] { int.MaxValue, -1, 64 << 20 }.Select(count =>
        {
            var bytes = good.ToArray();
            BitConverter.GetBytes(count).CopyTo(bytes, sizeof(int));
            return (What: $"{count} records", Bytes: bytes);
        });
        foreach (var (what, bytes) in Damage.Of(good, seed).Concat(forged))
        {
            var text = Envelope.Pack(bytes);
            var storage = Launch();
            storage.RegisterNew<Purse>("PURSE", 1);
            storage.RegisterNew<Slot>("SS0_WORLD", 1);
            // The damaged text is signed again with the cloud key, so that it passes the signature
            // check and the unpacking code has to deal with it.
            var payload = $"{Envelope.Sign(DeploymentSettings.Current.cloudKey, text)}:{text}";
            var failure = Record.Exception(() => storage.LoadFromCloud(1000, payload));
            Assert.True(failure is null, $"{what}: {failure}");
        }
    }

    [Fact]
    public void ReplayingAnEarlierLevelKeepsTheBest()
    {
        var storage = Launch();
        var metrics = new GameMetrics(storage, m_Cloud, new Store(new StoreAndroid(), storage));
        // The tutorial ends at level 3, so level 9 counts as 9 - 3 = 6, padded to five digits.
        // Level 7 afterwards would count as 4 and must not lower the best.
        metrics.LevelAchieved(3, 0, isTutorial: true);
        metrics.LevelAchieved(9, 0, isTutorial: false);
        metrics.LevelAchieved(7, 0, isTutorial: false);

        Assert.Equal("00006", metrics.GetMaxLevelReached());
    }

    /// <summary>
    /// Nothing held in an earlier storage carries over, so a record that was registered but not
    /// saved is lost as in a real restart. The cloud is the same object throughout one test.
    /// </summary>
    private PersistentStorageGameServices Launch() => new(m_Cloud, new PersistentStoragePreferences());
}
