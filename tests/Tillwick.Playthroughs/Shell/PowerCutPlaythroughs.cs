using System.Globalization;
using Tillwick.Farming.Economy.Currencies;
using Tillwick.Farming.State.Saves;
using Tillwick.Farming.UI.Helpers;
using Tillwick.Farming.World.Foundations;
using Tillwick.Playthroughs.Farming;

namespace Tillwick.Playthroughs.Shell;

/// <summary>A farm that loses power while its slot is being written.</summary>
internal static class PowerCutPlaythroughs
{
    // The save writes a temporary file, syncs it, moves the current file aside, puts the new one in its place and syncs
    // the folder. A game killed after the fourth finds the new file in place.
    private const int StepsOfASave = 5;
    private const int StepsUntilInPlace = 4;

    [Playthrough("shell-power-cuts")]
    public static async Task PowerCuts(Player play)
    {
        DoruzovOzadezaravEditorSettings.SkipTutorial = true;
        await OpenTheFirstSlot(play, day: 0);
        await CutThePowerWhileSaving(play, stepsDone: 0);
    }

    /// <summary>A cut before the new file is in place leaves the day before; one after it, the new day. Never a mix.</summary>
    private static async Task TheSlotHoldsOneDay(Player play)
    {
        var (day, stepsDone) = (
            int.Parse(play.Notes["day"], CultureInfo.InvariantCulture),
            int.Parse(play.Notes["steps"], CultureInfo.InvariantCulture)
        );
        var expected = stepsDone < StepsUntilInPlace ? day : day + 1;
        await OpenTheFirstSlot(play, expected);
        play.ExpectEqual((expected, CoinsOn(expected)), (Farmer.Day, Farmer.Coins));
        if (stepsDone < StepsOfASave)
            await CutThePowerWhileSaving(play, stepsDone + 1);
    }

    private static Task<Farmer> OpenTheFirstSlot(Player play, int day) =>
        Farmer.OpenTheFirstSlot(play, day > 0 ? $"Spring {day + 1}, year 1" : null);

    private static async Task CutThePowerWhileSaving(Player play, int stepsDone)
    {
        var saves = FarmingSaveManager.GetInstance()!;
        FarmingCurrencyManager.SetCurrency("coin", CoinsOn(Farmer.Day));
        saves.ForceSave();
        await play.Frames(2);

        play.Notes["day"] = $"{Farmer.Day}";
        play.Notes["steps"] = $"{stepsDone}";
        play.Step($"cut the power after {stepsDone} steps of the save of day {Farmer.Day + 1}");
        play.ArmPowerCut(TheSlotHoldsOneDay);
        var disk = new PowerCutDisk(stepsDone);
        Preferences.Open(Application.DataFolder, disk);
        FarmingBehaviour.TimeOfDay.AdvanceDay();
        FarmingCurrencyManager.SetCurrency("coin", CoinsOn(Farmer.Day));
        disk.IsArmed = true;
        saves.ForceSave();
        play.Expect(false, "the power was cut during the save");
    }

    private static int CoinsOn(int day) => 100 + 10 * day;

    /// <summary>The real disk, which loses power after a number of steps of the next save, or halfway through its first.</summary>
    private sealed class PowerCutDisk(int stepsDone) : IFileSystem
    {
        private readonly DiskFileSystem m_Disk = new();
        private int m_Steps;

        public bool IsArmed { get; set; }

        public bool Exists(string path) => m_Disk.Exists(path);

        public bool IsFolder(string path) => m_Disk.IsFolder(path);

        public byte[] Read(string path) => m_Disk.Read(path);

        public void Write(string path, ReadOnlySpan<byte> bytes)
        {
            if (IsArmed && stepsDone == 0)
            {
                m_Disk.Write(path, bytes[..(bytes.Length / 2)]);
                Player.CutPower();
            }
            m_Disk.Write(path, bytes);
            Done();
        }

        public void Sync(string path)
        {
            m_Disk.Sync(path);
            Done();
        }

        public void Rename(string from, string to)
        {
            m_Disk.Rename(from, to);
            Done();
        }

        public void CreateFolder(string path) => m_Disk.CreateFolder(path);

        public void SyncFolder(string folder)
        {
            m_Disk.SyncFolder(folder);
            Done();
        }

        private void Done()
        {
            if (IsArmed && ++m_Steps == stepsDone)
                Player.CutPower();
        }
    }
}
