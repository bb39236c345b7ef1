/*
 * Runs a chain of starts, each of which checks what the one before left behind and is then killed
 * while it saves. Begin seeds the notes, and CheckAndCutAgain hands itself to ArmPowerCut, so that
 * the next start enters it again. The notes carry the cuts left and the least number of pictures,
 * events and records to expect, and must be written before the killing thread starts. That thread
 * calls Player.CutPower while KeepSaving is busy on the calling thread.
 */
using System.Diagnostics;
using System.Globalization;
using Tillwick.FaceCam.Events;
using Tillwick.FaceCam.Gallery;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Timeline;

namespace Tillwick.Playthroughs.Safety;

/// <summary>
/// The kid side killed at a random moment while it keeps pictures, family news and its records as fast as it can. Each
/// start after a cut finds everything kept before it began, every picture listed whole, and nothing mixed.
/// </summary>
public static class PowerCutPlaythroughs
{
    private const string CutsLeft = "cuts left";
    private const string KeptPictures = "kept pictures";
    private const string KeptEvents = "kept events";
    private const string KeptRecords = "kept records";
    private const string RecordKey = "KID_POWER_CUT_SAVES";

    // Long enough for dozens of pictures, so that the kill lands anywhere among their writes.
    private const double LongestWaitMilliseconds = 60;

    [Playthrough("kid-power-cuts", Scene = "Home")]
    public static Task AFewCuts(Player play) => Begin(play, cuts: 5);

    [Playthrough("soak-kid-power-cuts", Scene = "Home", IsLong = true)]
    public static Task TwoHundredCuts(Player play) => Begin(play, cuts: 200);

    private static async Task Begin(Player play, int cuts)
    {
        play.Notes[CutsLeft] = cuts.ToString(CultureInfo.InvariantCulture);
        (play.Notes[KeptPictures], play.Notes[KeptEvents], play.Notes[KeptRecords]) = ("0", "0", "0");
        await CheckAndCutAgain(play);
    }

    private static async Task CheckAndCutAgain(Player play)
    {
        await play.UntilFound<KidSideController>(30f);
        var gallery = Stage.Find<HomeTimeline>()!.Require<GalleryData>();
        var events = Stage.Find<FamilyMemberEventData>()!;

        play.Step("what was kept before the cut is all there, each picture whole");
        // The list can hold pictures saved after the last count, up to the moment of the kill, and
        // those have to load whole too.
        foreach (var (name, _) in gallery.GalleryDataProcesed)
            play.Expect(Picture.Load(gallery.GetFullFilePath(name)) is not null, $"the picture {name} reads whole");
        // The noted counts are lower bounds, because saves finished between the note and the kill
        // survive as well: with 12 noted, 15 passes and 11 is a loss.
        play.Expect(gallery.GalleryDataProcesed.Count >= Number(play, KeptPictures), "no picture kept is lost");
        play.Expect(events.eventDataCollection.Count >= Number(play, KeptEvents), "no family news kept is lost");
        play.Expect(Preferences.GetInt(RecordKey) >= Number(play, KeptRecords), "no record kept is lost");

        var left = Number(play, CutsLeft);
        // The last start checks without cutting again, so 5 cuts make 6 checks.
        if (left == 0)
            return;
        // Lowered before the kill, as nothing runs after it; otherwise the next start would read
        // the same number and the chain would not end.
        play.Notes[CutsLeft] = (left - 1).ToString(CultureInfo.InvariantCulture);
        play.Notes[KeptPictures] = gallery.GalleryDataProcesed.Count.ToString(CultureInfo.InvariantCulture);
        play.Notes[KeptEvents] = events.eventDataCollection.Count.ToString(CultureInfo.InvariantCulture);
        play.Notes[KeptRecords] = Preferences.GetInt(RecordKey).ToString(CultureInfo.InvariantCulture);

        // Each cut draws from its own stream: seed 7 with 5 cuts left uses 7005, so a failing run
        // can be repeated with the same wait.
        var wait = Rng.Stream(play.Seed * 1000 + left).NextDouble() * LongestWaitMilliseconds;
        play.Step($"cut {left}: killed {wait:0.0} ms into saving");
        play.ArmPowerCut(CheckAndCutAgain);
        var start = Stopwatch.GetTimestamp();
        new Thread(() =>
        {
            // Spinning holds to a wait of fractions of a millisecond, which a sleep could
            // overshoot.
            while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < wait)
                Thread.SpinWait(50);
            Player.CutPower();
        })
        {
            IsBackground = true,
            Name = "Power cut",
        }.Start();
        KeepSaving(gallery, events);
        // Reached when all the passes of KeepSaving end before the kill, which would leave the cut
        // untested.
        play.Expect(false, "the power was cut while saving");
    }

    /// <summary>Pictures, news of the family and a record, one after another until the process is killed.</summary>
    private static void KeepSaving(GalleryData gallery, FamilyMemberEventData events)
    {
        var picture = new Picture(320, 240);
        for (int i = 0; i < 100_000; i++)
        {
            Time.WallClock = Time.WallClock.AddSeconds(1);
            // Each pass colours the next pixel, row by row, so successive pictures differ: pass
            // 321 colours (1, 1).
            picture.SetPixel(i % 320, i / 320 % 240, new Color(0.9f, 0.4f, 0.3f));
            gallery.SaveToGallery(picture, picture.Thumbnail(80));
            events.AddEvent(
                new FamilyMemberEvent
                {
                    avatarName = "Nell",
                    dateTime = Time.WallClock,
                    eventType = FamilyMemberEventType.Created,
                }
            );
            Preferences.SetInt(RecordKey, Preferences.GetInt(RecordKey) + 1);
            Preferences.SaveNow();
        }
    }

    private static int Number(Player play, string note) => int.Parse(play.Notes[note], CultureInfo.InvariantCulture);
}
