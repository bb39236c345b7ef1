using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Core;

namespace Tillwick.KidHome.Pools;

/// <summary>
/// The scene's shared avatars: a pool of kids and one of adults, handed out no faster than a cool-down allows, each
/// with an index that is the same across both pools.
/// </summary>
public sealed class GlobalAvatarPool : Singleton<GlobalAvatarPool>
{
    [Authored]
    public int kidPoolSize = 3;

    [Authored]
    public int adultPoolSize = 3;

    [Authored]
    public float spawnCooldown = 1f;

    private float lastSpawnTime;
    private Dictionary<FamilyMember.Kind, SceneObjectPool>? instancePools;

    public bool IsSpawnOnCooldown => Time.UnscaledNow < lastSpawnTime + spawnCooldown;

    protected override void OnStart() => Initialize();

    /// <summary>Builds both pools once; later calls do nothing.</summary>
    public void Initialize()
    {
        if (instancePools is not null || AvatarRepository.GetInstance() is null)
            return;

        instancePools = new(2)
        {
            [FamilyMember.Kind.KID] = new(kidPoolSize, GetAvatarPrefab(FamilyMember.Kind.KID), "kid_"),
            [FamilyMember.Kind.ADULT] = new(adultPoolSize, GetAvatarPrefab(FamilyMember.Kind.ADULT), "adult_"),
        };
    }

    public static ObjectTemplate GetAvatarPrefab(FamilyMember.Kind kind) =>
        AvatarRepository.GetInstance()!.GetAvatarPrefab(kind);

    /// <summary>A free avatar of the kind, or null while the cool-down runs, when all are in use, or for other kinds.</summary>
    public SceneObject? GetNextAvatarInstance(FamilyMember.Kind kind, bool ignoreCooldown)
    {
        Initialize();
        if (!ignoreCooldown && IsSpawnOnCooldown)
            return null;

        lastSpawnTime = Time.UnscaledNow;
        return instancePools?.GetValueOrDefault(kind)?.GetNext();
    }

    public static SceneObject? GetAvatarInstance(FamilyMember.Kind kind, bool ignoreCooldown) =>
        GetInstance()?.GetNextAvatarInstance(kind, ignoreCooldown);

    /// <summary>Kids count from 0, adults after the last kid; -1 for an object of neither pool.</summary>
    public static int GetInstanceIndex(SceneObject thing)
    {
        if (GetInstance()?.instancePools is not { } pools)
            return -1;

        int kid = pools[FamilyMember.Kind.KID].GetInstanceIndex(thing);
        if (kid >= 0)
            return kid;

        int adult = pools[FamilyMember.Kind.ADULT].GetInstanceIndex(thing);
        return adult >= 0 ? pools[FamilyMember.Kind.KID].Capacity + adult : -1;
    }
}
