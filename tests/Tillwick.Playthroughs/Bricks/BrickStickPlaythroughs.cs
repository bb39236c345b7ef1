using Tillwick.Bricks;
using Tillwick.Bricks.Pieces;

namespace Tillwick.Playthroughs.Bricks;

/// <summary>
/// A brick falling past a resting one snaps to its side and hangs there; the brick it hangs from, taken away, takes
/// it along, and both fall and snap on their own when let go.
/// </summary>
internal static class BrickStickPlaythroughs
{
    /// <summary>How long a finger stays still before it lets go, so that the bricks it carries are under it.</summary>
    private const float Settle = 0.3f;

    [Playthrough("bricks-stick", Scene = "BricksExperience")]
    public static async Task ABrickSticksToASideAndComesAlongWhenItsHoldIsTaken(Player play)
    {
        var experience = await play.UntilFound<BricksExperience>();
        await play.Until(() => experience.IsBuilding, 30f);
        var world = experience.Worlds[0];
        experience.LoadCurrentDefaultWorld();
        var pillar = experience.Spawn(BrickId.B_1x2, world.Place + new Vector2(0, -3), 0, resting: true)!;

        play.Step("a brick dropped just beside the pillar snaps to its side, level with its top, and hangs there");
        int knocks = Audio.PostCount("sfx_experience_bricks_snap_01");
        var hung = experience.Spawn(BrickId.B_2x2, world.Place + new Vector2(1, 6), 2, resting: false)!;
        await play.Until(() => hung.IsResting);
        play.ExpectEqual(new Vector2Int(1, -2), hung.Cell);
        play.Expect(Audio.PostCount("sfx_experience_bricks_snap_01") > knocks, "a knock for the side snap");
        play.Shot("hanging");

        play.Step("the pillar taken up carries the brick that hangs from it");
        var place = world.Place;
        await play.DragWorld(place + new Vector2(0.5f, -2.5f), place + new Vector2(-3.5f, 2f), holdSeconds: Settle);
        await play.Until(() => pillar.IsResting && hung.IsResting);
        play.ExpectEqual(pillar.Cell.X + 1, hung.Cell.X);
        play.Expect(
            hung.Cell.Y <= pillar.Cell.Y + 1,
            "the hanging brick to have come along, not to float where it was"
        );
        play.Expect(hung.Cell != new Vector2Int(1, -2), "the hanging brick to have moved");
        play.Shot("carried");
    }
}
