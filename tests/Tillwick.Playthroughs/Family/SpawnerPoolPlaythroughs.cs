/*
 * Checks how an AvatarSpawner in Global pooling mode borrows from GlobalAvatarPool and gives back.
 * Each case first takes an avatar from the pool directly, which starts the cool-down, so the
 * spawner's own request has to wait. The wait then either ends with a borrowed avatar or is
 * cancelled by hiding or stopping the spawner.
 */
using Tillwick.Family.Avatars.Spawning;
using Tillwick.Family.Members;
using Tillwick.KidHome.Pools;

namespace Tillwick.Playthroughs.Family;

/// <summary>A spawner that borrows its avatar from the home's shared pool waits out the pool's cool-down.</summary>
internal static class SpawnerPoolPlaythroughs
{
    [Playthrough("avatars-spawner-pool", Scene = "Home")]
    public static async Task ASpawnAskedForDuringTheCoolDownWaitsForIt(Player play)
    {
        var pool = await play.UntilFound<GlobalAvatarPool>();
        await play.Frames(2);
        var spawner = Spawner("Borrower");

        play.Step("asked for during the cool-down, the spawn waits and then borrows a kid of the pool");
        // Ignoring the cool-down makes this call succeed at once, whatever was lent before, so the
        // next request surely meets a fresh cool-down.
        pool.GetNextAvatarInstance(FamilyMember.Kind.KID, ignoreCooldown: true);
        play.Expect(spawner.SpawnMember() is null && spawner.IsSpawning, "the spawn waits for the pool");
        await play.Until(() => !spawner.IsSpawning, pool.spawnCooldown + 1f);
        // Kept in a local, because the spawner drops its own reference when it is hidden and the
        // avatar is still examined after that.
        var lent = spawner.AvatarInstance!;
        play.Expect(GlobalAvatarPool.GetInstanceIndex(lent) >= 0, "the avatar is one of the pool's");
        play.Expect(lent.IsActive && lent.Transform.Parent == spawner.Transform, "it stands under the spawner");

        play.Step("hidden, it goes back to the pool");
        spawner.SetAvatarActive(false, false);
        play.Expect(spawner.AvatarInstance is null && !lent.ActiveSelf, "the spawner lets the avatar go");

        play.Step("a waiting spawn that is hidden, or stopped, never comes");
        foreach (bool byHiding in new[] { true, false })
        {
            // The cool-down is started anew in each round, since the one before has run out by the
            // end of the wait below.
            pool.GetNextAvatarInstance(FamilyMember.Kind.KID, ignoreCooldown: true);
            spawner.SpawnMember();
            play.Expect(spawner.IsSpawning, "the spawn waits again");
            if (byHiding)
                spawner.SetAvatarActive(false, false);
            else
                spawner.StopDeferredSpawning();
            play.Expect(!spawner.IsSpawning, "the wait is given up");
            // Waits 0.2 seconds past the cool-down, when a request still pending would have been
            // served.
            await play.Seconds(pool.spawnCooldown + 0.2f);
            play.Expect(spawner.AvatarInstance is null, "no avatar comes after all");
        }
    }

    private static AvatarSpawner Spawner(string name)
    {
        var spawner = new SceneObject(name).Add<AvatarSpawner>();
        spawner.kind = AvatarSpawner.AvatarSelection.CURRENT_PLAYING_KID;
        spawner.avatarPooling = AvatarSpawner.AvatarPoolingMode.Global;
        // With spawning on start off, SpawnMember is called by the test alone, after the cool-down
        // has begun.
        spawner.spawnOnStart = false;
        return spawner;
    }
}
