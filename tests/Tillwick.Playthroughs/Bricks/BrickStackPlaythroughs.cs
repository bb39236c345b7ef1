/*
 * Builds a stack of three bricks in world 0 and moves it about with the mouse, checking the cells
 * where the bricks come to rest. Carry does every drag: it presses, moves, checks which bricks
 * hang together in the group in hand, and lets go. The scenario then waits for the bricks to rest
 * before it reads their cells. The steps depend on their order, since each drag starts from the
 * place where an earlier one left the brick.
 */
using Tillwick.Bricks;
using Tillwick.Bricks.Pieces;

namespace Tillwick.Playthroughs.Bricks;

/// <summary>
/// A stack of three: the top taken up goes alone, the middle carries the top, and both let go in the air fall and
/// snap as bricks of their own; the base takes no finger, and a brick pushed at a wall stays in its world.
/// </summary>
internal static class BrickStackPlaythroughs
{
    /// <summary>
    /// Seconds that Carry waits after its last move, so that the bricks have caught up with the
    /// finger before the hand is checked and opened.
    /// </summary>
    private const float Settle = 0.3f;

    [Playthrough("bricks-stack", Scene = "BricksExperience")]
    public static async Task ThePullTakesWhatStandsOnTheBrickAndTheWallsKeepThemIn(Player play)
    {
        var experience = await play.UntilFound<BricksExperience>();
        await play.Until(() => experience.IsBuilding, 30f);
        var world = experience.Worlds[0];
        var place = world.Place;
        // Puts the world back to its layout, so that bricks dropped by the intro cannot stand in
        // the way of the cells expected below.
        experience.LoadCurrentDefaultWorld();
        // The offsets from Place are the cells themselves. A 2x2 brick is two cells high, so the
        // rows -3, -1 and 1 stack without a gap, and row -3 stands on the base.
        var bottom = experience.Spawn(BrickId.B_2x2, place + new Vector2(-1f, -3f), 0, resting: true)!;
        var middle = experience.Spawn(BrickId.B_2x2, place + new Vector2(-1f, -1f), 2, resting: true)!;
        var top = experience.Spawn(BrickId.B_2x2, place + new Vector2(-1f, 1f), 4, resting: true)!;
        await play.Frames(2);
        play.Shot("stacked");
        foreach (var brick in new[] { bottom, middle, top })
            play.Expect(
                brick.Picture.spriteRenderer.Material == experience.BrickMaterial(0),
                "a resting brick wears its world's material"
            );

        play.Step("the top brick, taken up, comes alone and lands on the base where it is let go");
        // The top brick covers (-1, 1) to (1, 3), so (0, 2) is its middle. The drag moves it 4 to
        // the right, from column -1 to 3, and it falls to row -3 with nothing but the base under
        // it.
        await Carry(play, place + new Vector2(0f, 2f), place + new Vector2(4f, 5f), [top]);
        await play.Until(() => top.IsResting);
        play.ExpectEqual(new Vector2Int(3, -3), top.Cell);
        play.ExpectEqual(new Vector2Int(-1, -3), bottom.Cell);
        play.ExpectEqual(new Vector2Int(-1, -1), middle.Cell);

        play.Step("put back on the stack, it lands on the middle one");
        await Carry(play, place + new Vector2(4f, -2f), place + new Vector2(0f, 3.5f), [top]);
        await play.Until(() => top.IsResting);
        play.ExpectEqual(new Vector2Int(-1, 1), top.Cell);

        play.Step("the middle one, taken up, carries the top one; let go in the air, each falls and snaps on its own");
        // (0, 0) is the middle of the middle brick. Both bricks shift 4 columns, and the order of
        // the stack survives the fall: the middle one lands in row -3 and the top one in row -1.
        await Carry(play, place + new Vector2(0f, 0f), place + new Vector2(4f, 3f), [middle, top], "in-hand");
        // Waits for the group to be gone as well as for both bricks to rest, because the Group
        // checks below need it dissolved.
        await play.Until(() => middle.IsResting && top.IsResting && experience.SpawnedGroups.Count == 0);
        play.ExpectEqual(new Vector2Int(3, -3), middle.Cell);
        play.ExpectEqual(new Vector2Int(3, -1), top.Cell);
        play.ExpectEqual(new Vector2Int(-1, -3), bottom.Cell);
        play.Expect(middle.Group is null && top.Group is null, "the two to be bricks of their own again");
        play.Shot("carried");

        play.Step("a drag on the base moves nothing");
        var baseBrick = BrickAt(experience, world, new Vector2Int(-6, -4));
        // An empty list makes Carry expect no group at all while the finger is down.
        await Carry(play, place + new Vector2(-4f, -3.5f), place + new Vector2(-4f, 1f), []);
        play.ExpectEqual(new Vector2Int(-6, -4), baseBrick.Cell);
        play.Expect(baseBrick.IsResting, "the base still resting");

        play.Step("a brick pushed far past the left wall stops at it and stays in its world");
        await Carry(play, place + new Vector2(0f, -2f), place + new Vector2(-16f, -2f), [bottom]);
        await play.Until(() => bottom.IsResting);
        // A brick's position is its left lower corner, so touching the left wall means that X
        // equals Left, although the finger went on to -16.
        play.ExpectEqual(world.Left, bottom.Transform.Position.X);
        play.ExpectEqual(world, bottom.World);
        play.Shot("walled");
    }

    /// <summary>
    /// Takes what is at one world point to another, checking while the finger still holds it that the bricks in hand
    /// are just <paramref name="held"/>, then rests there a moment and lets go.
    /// </summary>
    private static async Task Carry(Player play, Vector2 from, Vector2 to, Brick[] held, string? shot = null)
    {
        play.Step($"carry from {from} to {to}");
        await play.MoveMouse(play.ScreenPoint(from));
        play.Down(MouseButton.Left);
        await play.Frames(2);
        const int Steps = 20;
        for (int i = 1; i <= Steps; i++)
            await play.MoveMouse(play.ScreenPoint(Vector2.Lerp(from, to, i / (float)Steps)));
        await play.Seconds(Settle);
        var experience = BricksExperience.GetInstance()!;
        // Must be read before the button comes up, as letting go breaks the group up.
        int groups = experience.SpawnedGroups.Count;
        // Whatever is in hand forms one group, even a single brick; a drag that takes nothing
        // forms none.
        play.ExpectEqual(held.Length == 0 ? 0 : 1, groups);
        if (groups == 1)
        {
            var group = experience.SpawnedGroups[0];
            // Equal counts, together with the membership of each brick below, show that the hand
            // holds these bricks and no others.
            play.ExpectEqual(held.Length, group.Bricks.Count);
            foreach (var brick in held)
            {
                play.Expect(brick.Group == group, $"the {brick.Id} at {brick.LocalPosition} to be in hand");
                play.Expect(
                    brick.Picture.spriteRenderer.Material == experience.DefaultMaterial,
                    "a brick in hand wears the material of no world"
                );
            }
        }
        if (shot is not null)
            play.Shot(shot);
        play.Up(MouseButton.Left);
        await play.Frames(2);
    }

    /// <summary>
    /// Cells are counted within a world, so the world has to match too. Throws when nothing rests
    /// there, which ends the scenario at the wrong setup rather than at a later check.
    /// </summary>
    private static Brick BrickAt(BricksExperience experience, Tillwick.Bricks.Worlds.BricksWorld world, Vector2Int cell)
    {
        foreach (var brick in experience.Bricks)
            if (brick.World == world && brick.IsResting && brick.Cell == cell)
                return brick;
        throw new InvalidOperationException($"no resting brick at {cell}");
    }
}
