/*
 * Casts the family's members, and generated strangers, into three avatar spawners. Waking splits
 * the adults into one sleeper and a shuffled queue and hooks the despawn methods to animator
 * events; starting then places the sleeper. Parachute and rocker each follow a cycle in which a
 * spawn raises an on-screen flag, further requests are ignored, and the despawn clears it. The
 * next parachutist is chosen one drop ahead, and a null member stands for a stranger throughout.
 */
using Tillwick.Family.Avatars.Spawning;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Animating;

namespace Tillwick.Experiences.Dinosaurs;

/// <summary>
/// Brings the family into the dinosaurs' landscape: the first adult sleeps there, the other adults drop in by
/// parachute in a shuffled order mixed with strangers, and a child rocks on the guitar.
/// </summary>
public sealed class DinoAvatarPicker : Component
{
    public const string GuitarStopSound = "sfx_experience_dinos_guitar_stop";
    public const int GENERATED_ADULTS_RESET_AMOUNT = 5;
    private static readonly int ResetHash = Animator.Hash("Reset");

    [Authored]
    public AvatarSpawner? sleepySpawner;

    [Authored]
    public AvatarSpawner? rockerSpawner;

    [Authored]
    public AvatarSpawner? parachuteSpawner;

    public FamilyInfoManager? fim;
    /// <summary>
    /// Leaves out the sleeper, so the same adult is never both asleep and parachuting.
    /// </summary>
    public readonly List<FamilyMember> shuffledMembers = [];
    /// <summary>
    /// Index of the next member to hand out; it equals the list's count once the family has all
    /// been used.
    /// </summary>
    public int nextShuffledMember;
    public bool generateNextAdult;
    public int generatedAdults;
    public FamilyMember? sleepyMember;
    public FamilyMember? nextParachuteMember;
    public bool parachuteOnScreen;
    public bool rockerOnScreen;
    public int parachutesSpawned;

    protected override void OnWake()
    {
        fim = FamilyInfoManager.GetInstance();
        if (fim is null)
            return;
        SetUpMembers(fim.GetMembersOfKind(FamilyMember.Kind.ADULT));
        Listen(parachuteSpawner, DespawnParachute);
        Listen(rockerSpawner, DespawnRocker);
    }

    /// <summary>The first adult sleeps; the others wait their turn to drop in.</summary>
    public void SetUpMembers(IReadOnlyList<FamilyMember> adults)
    {
        shuffledMembers.Clear();
        sleepyMember = adults.Count > 0 ? adults[0] : null;
        for (int i = 1; i < adults.Count; i++)
            shuffledMembers.Add(adults[i]);
        Rng.Shuffle(shuffledMembers);
        nextShuffledMember = 0;
        generateNextAdult = false;
        generatedAdults = 0;
        // Must come after the resets above, because it reads the list, index and counters and
        // already uses up the first turn.
        nextParachuteMember = GetNextAdult();
    }

    // Listening once, not on every spawn, so that one landing never despawns twice.
    private static void Listen(AvatarSpawner? spawner, Action despawn)
    {
        // If the spawner, its animator or the behaviour is missing, nothing is hooked up and no
        // error is raised.
        if (spawner?.Get<Animator>()?.GetBehaviour<EventOnEnter>() is { } onEnter)
            onEnter.GetEvent().Add(despawn);
    }

    protected override void OnStart()
    {
        if (fim is not null && sleepyMember is not null)
            SpawnAvatar(sleepyMember, sleepySpawner, false);
    }

    public bool SpawnAvatar(FamilyMember? member, AvatarSpawner? spawner, bool kid)
    {
        if (spawner is null)
            return false;
        if (member is not null)
        {
            spawner.SetAvatarSelection(AvatarSpawner.AvatarSelection.SPECIFIC_MEMBER);
            spawner.SetSpecificFamilyMember(member);
        }
        else
        {
            spawner.SetAvatarSelection(
                kid
                    ? AvatarSpawner.AvatarSelection.GENERATE_RANDOM_KID
                    : AvatarSpawner.AvatarSelection.GENERATE_RANDOM_ADULT
            );
        }
        // SpawnMember takes no arguments, so the selection has to be set before this call.
        spawner.SpawnMember();
        return true;
    }

    /// <summary>The next family adult in the shuffle; once they have all come, strangers, then a new shuffle.</summary>
    public FamilyMember? GetNextAdult()
    {
        // With adults A, B and C, A sleeps and the first two calls return B and C in shuffled
        // order; calls three to seven return null for strangers, and the eighth reshuffles and
        // returns a family member again. With no adult besides the sleeper, every call returns
        // null.
        if (!generateNextAdult && nextShuffledMember < shuffledMembers.Count)
            return shuffledMembers[nextShuffledMember++];
        generateNextAdult = true;
        if (shuffledMembers.Count == 0 || generatedAdults < GENERATED_ADULTS_RESET_AMOUNT)
        {
            generatedAdults++;
            return null;
        }
        generatedAdults = 0;
        generateNextAdult = false;
        Rng.Shuffle(shuffledMembers);
        // Index 0 is returned just below, so the next call must start at 1 or the same member
        // would drop twice running.
        nextShuffledMember = 1;
        return shuffledMembers[0];
    }

    public void SpawnParachute()
    {
        if (parachuteOnScreen)
            return;
        parachuteOnScreen = true;
        if (!SpawnAvatar(nextParachuteMember, parachuteSpawner, false))
            return;
        parachutesSpawned++;
        nextParachuteMember = GetNextAdult();
        // The spawner cannot be null here, since SpawnAvatar returns false for a null one.
        parachuteSpawner!.Get<Animator>()?.SetTrigger(ResetHash);
    }

    public void DespawnParachute()
    {
        parachuteSpawner?.AvatarInstance?.Destroy();
        if (parachuteSpawner is not null)
            parachuteSpawner.AvatarInstance = null;
        parachuteOnScreen = false;
    }

    public void SpawnRocker()
    {
        if (rockerOnScreen)
            return;
        rockerOnScreen = true;
        FamilyMember? child = null;
        // Without a manager or any kids, child stays null and a random kid is generated instead.
        if (fim?.GetMembersOfKind(FamilyMember.Kind.KID) is { Count: > 0 } kids)
            child = kids[Rng.Range(0, kids.Count)];
        if (SpawnAvatar(child, rockerSpawner, true))
            rockerSpawner!.Get<Animator>()?.SetTrigger(ResetHash);
    }

    public void DespawnRocker()
    {
        if (rockerSpawner is null)
            return;
        // Posted on the spawner's object, which stays when the avatar is destroyed on the next
        // step.
        Audio.Post(GuitarStopSound, rockerSpawner.SceneObject);
        rockerSpawner.AvatarInstance?.Destroy();
        rockerSpawner.AvatarInstance = null;
        rockerOnScreen = false;
    }
}
