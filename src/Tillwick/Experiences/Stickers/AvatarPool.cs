using MardoviUtils;
using Tillwick.Family.Members;

namespace Tillwick.Experiences.Stickers;

/// <summary>
/// Hands out family members in turn so that the avatars on screen do not repeat: one entry a member, then a few entries
/// that stand for a random avatar. A holder (a factory or a slot) reserves at most one entry, which is skipped meanwhile.
/// </summary>
public sealed class AvatarPool : Component
{
    public const int MAX_POOL_SIZE = 24;
    public const int MAX_RESERVATION_SKIP_ATTEMPTS = 5;

    /// <summary>An entry that stands for a random avatar rather than a member.</summary>
    public const int RandomEntry = -1;

    [Authored]
    public int randomSlots = 2;

    private readonly int[] avatars = new int[MAX_POOL_SIZE];
    private readonly int[] reservations = new int[MAX_POOL_SIZE];
    private bool initialized;

    public int usedSlots { get; private set; }

    public int nextPoolIndex { get; private set; }

    /// <summary>The entry handed out last, -1 before the first.</summary>
    public int prevPoolIndex { get; private set; } = -1;

    protected override void OnStart()
    {
        if (!initialized)
            Init();
    }

    public void Init() => Init(FamilyInfoManager.GetInstance()?.GetMembers().Count ?? 0);

    /// <summary>
    /// Fills the pool for a family of that size. Members and random entries beyond the pool's 24 are left out, members
    /// first, so that a large family never overruns it.
    /// </summary>
    public void Init(int memberCount)
    {
        var members = Math.Clamp(memberCount, 0, MAX_POOL_SIZE);
        var randoms = Math.Clamp(randomSlots, 0, MAX_POOL_SIZE - members);
        for (var i = 0; i < members; i++)
            avatars[i] = i;
        for (var i = members; i < members + randoms; i++)
            avatars[i] = RandomEntry;
        ClearAllReservations();
        nextPoolIndex = 0;
        usedSlots = members + randoms;
        initialized = true;
    }

    public void AdvanceIndex() => nextPoolIndex = usedSlots == 0 ? 0 : (nextPoolIndex + 1) % usedSlots;

    /// <summary>The member of the next free entry; none for a random entry or when every entry tried was reserved.</summary>
    public FamilyMember? GetNextMember()
    {
        var entry = NextEntry();
        if (entry is not { } index || index == RandomEntry)
            return null;
        var members = FamilyInfoManager.GetInstance()?.GetMembers();
        return members is not null && index < members.Count ? members[index] : null;
    }

    /// <summary>
    /// Takes the next free entry and answers what it holds (a member's index or <see cref="RandomEntry"/>), or null
    /// when the pool is empty or too many entries in a row were reserved.
    /// </summary>
    public int? NextEntry()
    {
        if (!initialized)
            Init();
        if (usedSlots == 0)
            return null;

        var advances = 0;
        while (reservations[nextPoolIndex] != 0)
        {
            AdvanceIndex();
            if (++advances > MAX_RESERVATION_SKIP_ATTEMPTS)
            {
                Log.d("Attempted to get a non-reserved avatar too many times, returning null");
                return null;
            }
        }
        var entry = avatars[nextPoolIndex];
        prevPoolIndex = nextPoolIndex;
        AdvanceIndex();
        return entry;
    }

    /// <summary>Reserves an entry for a holder, freeing whatever entry it held before.</summary>
    public void Reserve(int poolId, int reservationSlot)
    {
        ClearReservationSlot(reservationSlot);
        if (poolId >= 0 && poolId < MAX_POOL_SIZE)
            reservations[poolId] = reservationSlot;
    }

    public void ClearReservationSlot(int reservationSlot)
    {
        for (var i = 0; i < MAX_POOL_SIZE; i++)
            if (reservations[i] == reservationSlot)
                reservations[i] = 0;
    }

    public void ClearAllReservations() => Array.Clear(reservations);

    public int GetPrevPoolId() => prevPoolIndex;

    public int GetPoolSize() => usedSlots;

    /// <summary>How many of the 24 entries are free.</summary>
    public int GetReservedSlots()
    {
        var free = 0;
        foreach (var holder in reservations)
            if (holder == 0)
                free++;
        return free;
    }

    public bool IsReserved(int poolId) => poolId is >= 0 and < MAX_POOL_SIZE && reservations[poolId] != 0;
}
