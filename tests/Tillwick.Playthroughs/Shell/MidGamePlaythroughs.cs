using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using MardoviUtils;
using Tillwick.Farming.Creatures.Helpers;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.UI.StartScene;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Grid;
using Tillwick.Playthroughs.Farming;

namespace Tillwick.Playthroughs.Shell;

/// <summary>A farm saved a few days in by an earlier build, which every later build must still load and play on.</summary>
internal static partial class MidGamePlaythroughs
{
    private const string Slot = "QVM_SS0_";
    private const int DaysIn = 3;

    internal static string Fixture =>
        Path.Combine(Application.FindShippedFolder("tests/Tillwick.Playthroughs/saves"), "mid-game.json");

    /// <summary>
    /// Puts the kept save in place of whatever the first start wrote and ends the game without a chance to save, so
    /// that the next start, which goes on with <paramref name="next"/>, reads the kept file.
    /// </summary>
    internal static async Task RestartFromTheKeptSave(Player play, Func<Player, Task> next)
    {
        await play.UntilFound<FarmingSplashScreen>();
        File.Copy(Fixture, DataFolder.PathOf("preferences.json"), overwrite: true);
        File.Delete(DataFolder.PathOf("preferences.previous.json"));
        play.Restart(next, crash: true);
    }

    /// <summary>Makes the kept save: run with <c>--data-dir</c>, and keep that folder's preferences.json.</summary>
    [Playthrough("shell-mid-game-made", IsLong = true)]
    public static async Task MakeTheMidGameSave(Player play)
    {
        DoruzovOzadezaravEditorSettings.SkipTutorial = true;
        var farmer = await Farmer.OpenTheFirstSlot(play);
        Farmer.Give("helper_weedcrab");
        Farmer.Give("upg_flowerpot_1");
        Farmer.Give("seed_corn", 3);
        Farmer.Clear(new RectInt(30, 6, 16, 10));
        Farmer.PlantRipe("corn", 33, 10);
        for (var x = 34; x < 37; x++)
            Farmer.Place<FarmingWorldCrop>("worldcrop_corn", x, 10);
        for (var night = 0; night < DaysIn; night++)
            await farmer.Sleep();
        FarmingSaveManager.GetInstance()!.ForceSave();
        play.ExpectEqual(DaysIn, Farmer.Day);
        play.Step(
            $"{Stage.FindAll<FarmingWorldCrop>().Length} crops, {MissionManager.GetActiveMissions().Length} missions"
        );
    }

    [Playthrough("shell-mid-game-save")]
    public static Task TheMidGameSave(Player play) => RestartFromTheKeptSave(play, TheMidGameLoadsAndPlaysOn);

    private static async Task TheMidGameLoadsAndPlaysOn(Player play)
    {
        var farmer = await Farmer.OpenTheFirstSlot(play, $"Spring {DaysIn + 1}, year 1");
        play.ExpectEqual(DaysIn, Farmer.Day);
        play.ExpectEqual(1, Stage.FindAll<FarmingHelperBase>().Length);
        play.Expect(Stage.FindAll<FarmingWorldCrop>().Length >= 4, "the planted corn is still there");
        play.Expect(MissionManager.GetActiveMissions().Length > 0, "missions are under way");
        play.Expect(FarmingBehaviour.Inventory.HasBoughtItem("upg_flowerpot_1"), "the flower pot is still owned");
        play.Shot("loaded");

        await farmer.Sleep();
        play.ExpectEqual(DaysIn + 1, Farmer.Day);
        // The morning's walk over the cells is left to end first, as the day's own save does.
        await play.Until(() => !FarmingWorld.IsPerformingDailyCellUpdate);
        play.Notes["records"] = SaveEveryRecord();
        play.Restart(TheSecondSaveIsTheSame);
    }

    /// <summary>Saving, loading and saving again gives the same records.</summary>
    private static async Task TheSecondSaveIsTheSame(Player play)
    {
        DoruzovOzadezaravEditorSettings.SkipTutorial = true;
        await Farmer.ReachTheSlots(play);
        // The farm stands still, so that it is saved again as it was loaded, before its clock and clouds move on.
        Time.Scale = 0f;
        await play.Press(Key.Enter);
        await play.UntilFound<TillwickCharacterController>();
        var before = play.Notes["records"].Split('\n');
        var after = SaveEveryRecord().Split('\n');
        play.ExpectEqual("", string.Join(", ", before.Except(after).Select(line => line.Split(' ')[0])));
        play.ExpectEqual(before.Length, after.Length);
        Time.Scale = 1f;
    }

    /// <summary>Writes every record of the slot, changed or not, and lists each with the hash of its text.</summary>
    private static string SaveEveryRecord()
    {
        MementoDirtyTracker.ClearAll();
        FarmingSaveManager.GetInstance()!.ForceSave();
        return string.Join(
            '\n',
            Preferences
                .Keys.Where(key =>
                    key.StartsWith(Slot, StringComparison.Ordinal) && !key.EndsWith("_i") && !key.EndsWith("_v")
                )
                .Order(StringComparer.Ordinal)
                .Select(key => $"{key} {Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(TextOf(key))))}")
        );
    }

    /// <summary>A record's text without its play time, which goes on growing with every frame, the frozen ones too.</summary>
    private static string TextOf(string key)
    {
        using var reader = new StreamReader(Envelope.Unpack(Preferences.GetString(key)));
        return PlayTime().Replace(reader.ReadToEnd(), "<PlayTime>*</PlayTime>");
    }

    [GeneratedRegex("<PlayTime>[^<]*</PlayTime>")]
    private static partial Regex PlayTime();
}
