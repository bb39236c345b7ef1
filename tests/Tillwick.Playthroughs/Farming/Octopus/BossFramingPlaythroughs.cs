/*
 * Starts a fight through BossPlaythroughs.BeginFight, brings the head up by damaging all the
 * tentacles, then walks the hero to four spots north of the head's spawn cell and compares screen
 * heights on both windows. The same surfaced head serves the whole tour, so the waits have to fit
 * within its stay above ground: the resizes alone take 4 x 2 x 1.5 = 12 s.
 */
using Tillwick.Farming.Bosses.Fights;
using Tillwick.Farming.Bosses.Octopus;
using Tillwick.Farming.Creatures.Octopus;
using static Tillwick.Farming.Cheats.FarmingCheatManager;

namespace Tillwick.Playthroughs.Farming.Octopus;

/// <summary>The boss fight's view, with the developer's status line over the plaque.</summary>
public static class BossFramingPlaythroughs
{
    private static AlienOctopusBossFight Boss => (AlienOctopusBossFight)FarmingBossFightManager.CurrentBossFight!;

    /// <summary>
    /// The surfaced head, watched from north of it, stands whole above the plaque and its status line, as does the
    /// hero, on both windows.
    /// </summary>
    [Playthrough("boss-clear-of-plaque", Scene = Farmer.Farm, Developer = true)]
    public static async Task TheHeadStandsAboveThePlaque(Player play)
    {
        var farmer = await BossPlaythroughs.BeginFight(play);
        await play.Seconds(1f);
        DamageAllTentacles();
        await play.Until(() => Boss.HeadEntity is { IsBurrowed: false }, 8f);
        var plaque = play.Find("Plaque")!.Require<UIRect>();
        var status = play.Find("Plaque/Status/Phase")!.Require<UIRect>();
        var head = Boss.HeadEntity!;
        var origin = Boss.HeadSpawnCoord;
        foreach (var (north, east) in new[] { (4, 0), (6, 0), (5, 3), (3, -4) })
        {
            await play.ClickWorld(Farmer.Cell(origin.X + east, origin.Y + north).WorldPosition);
            await play.Until(() => Farmer.HasControl, 6f);
            foreach (var (width, height) in Farmer.Windows)
            {
                await play.Resize(width, height);
                await play.Seconds(1.5f);
                // Screen heights grow upwards, so the larger of the two top edges is the line to
                // clear, whether the status line sticks out above the plaque or not.
                var top = MathF.Max(plaque.ScreenRect.YMax, status.ScreenRect.YMax);
                var burrow = head.CellBounds!.GetWorldSpaceRect();
                // The middle of the lower edge of the head's cells, the part of it that the plaque
                // would cover first.
                var foot = play.ScreenPoint(new Vector2(burrow.Center.X, burrow.Y)).Y;
                var feet = play.ScreenPoint(Farmer.Hero.Transform.Position2D).Y;
                play.Expect(
                    foot > top && feet > top && !head.IsBurrowed,
                    $"{north} north and {east} east on {width}x{height}: the head's foot at {foot:0} and the hero's "
                        + $"at {feet:0}, over a plaque up to {top:0}"
                );
            }
            play.Shot($"north{north}-east{east}");
        }
    }
}
