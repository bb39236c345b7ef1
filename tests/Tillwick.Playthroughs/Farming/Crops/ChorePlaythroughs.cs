using Tillwick.Farming.Missions.Model;
using static Tillwick.Playthroughs.Farming.Crops.Plot;

namespace Tillwick.Playthroughs.Farming.Crops;

/// <summary>The to-do list's harvest chores count what the player picks, whatever the crop does when picked.</summary>
internal static class ChorePlaythroughs
{
    private const float PickPatience = 10f;

    // One crop of each kind that a chore asks for: a melon bounces off as a ball, a pumpkin grows giant, the rest are
    // picked plainly.
    private static readonly (string Crop, string Chore)[] Chores =
    [
        ("melon", "mis_todo_melons"),
        ("pumpkin", "mis_todo_pumpkins"),
        ("turnip", "mis_todo_turnips"),
        ("seagrape", "mis_todo_seagrapes"),
        ("clockflower", "mis_todo_clockflowers"),
    ];

    [Playthrough("chores-harvest-each-crop", Scene = Farmer.Farm)]
    public static async Task EachHarvestChoreCountsItsCrop(Player play)
    {
        var farmer = await Prepare(play);
        var missions = MissionManager.GetInstance()!;
        foreach (var (crop, name) in Chores)
        {
            var chore = Assets.Require<DoruzovOzadezaravMissionBase>(name);
            missions.ActivateMission(chore);
            var before = chore.GetCurrentProgressionPoints();
            await Ripen(play, crop, X + 1, Y);
            await farmer.Work(X + 1, Y);
            await play.Until(() => chore.GetCurrentProgressionPoints() > before, PickPatience);
            play.Step($"{crop}: {chore.GetCurrentProgressionPoints()} / {chore.GetRequiredProgressionPoints()}");
            Farmer.Clear(Cells);
            await play.Frames(5);
        }
    }
}
