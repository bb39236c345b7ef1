/*
 * Brings an avatar into a scene for the selected family member. SpawnMember picks the member
 * through ChooseMember and hands it to SpawnAvatarArt, which gets an object from the local pool,
 * the shared pool or TakeAvatarObject; SetUpAvatar then dresses and shows it. While the shared
 * pool is cooling down, DeferredSpawn finishes the same work in a later frame and the caller gets
 * null. The current object is set through AvatarInstance, which keeps avatarArt and
 * HasAvatarInstance in step. SetAvatarActive hides and shows it, and can start or cancel a spawn.
 */
using MardoviUtils;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Members;
using Tillwick.KidHome.Pools;

namespace Tillwick.Family.Avatars.Spawning;

/// <summary>
/// Places a family member's avatar where a kid-side scene wants one: it chooses the member, obtains an avatar object
/// of the member's kind, imports the member's seed into it and sets it up. Scenes derive their own spawners from it.
/// </summary>
public partial class AvatarSpawner : Component
{
    private const float DEPTH_EPSILON = 0.001f;
    private const float HALF = 0.5f;

    [Authored]
    public AvatarSelection kind;

    [Authored]
    public AnimatorController? kidAnimator;

    [Authored]
    public AnimatorController? adultAnimator;

    [Authored]
    public Transform? overrideKidParent;

    [Authored]
    public Transform? overrideAdultParent;

    [Authored]
    public bool disableShadows;

    [Authored]
    public IPFamilyData? iPFamilyData;

    [Authored]
    public float zPosition;

    [Authored]
    public bool spawnOnScriptStart;

    [Authored]
    public AvatarPoolingMode avatarPooling;

    [Authored]
    public bool ignorePoolCooldown;

    [Authored]
    public WiredEvent onSpawnCallback = new();

    [Authored]
    public bool spawnOnStart = true;

    /// <summary>
    /// SpawnMember overwrites this with its choice, null included. For SPECIFIC_MEMBER the choice
    /// is the value already here.
    /// </summary>
    public FamilyMember? familyMember;
    protected BipedAvatarArt? avatarArt;
    private SceneObject? avatarInstance;
    /// <summary>
    /// Holds at most one object per kind. It is created by OnStart in Local mode, so local spawns
    /// must come after that.
    /// </summary>
    private Dictionary<FamilyMember.Kind, SceneObject>? avatarPool;
    private Routine? deferredSpawnCoroutine;

    public bool HasAvatarInstance { get; private set; }

    /// <summary>A spawn waits for the app-wide pool to lend an avatar once its cool-down has passed.</summary>
    public bool IsSpawning { get; private set; }

    public bool UseLocalPool => avatarPooling == AvatarPoolingMode.Local;

    public bool UseGlobalPool => avatarPooling == AvatarPoolingMode.Global;

    public BipedAvatarArt? AvatarArt => avatarArt;

    public SceneObject? AvatarInstance
    {
        get => avatarInstance;
        set
        {
            // The three values change together here; writing the field alone would leave avatarArt
            // on the previous avatar. HasAvatarInstance records the state at assignment and does
            // not notice an object destroyed later.
            avatarInstance = value;
            HasAvatarInstance = value.IsAlive;
            avatarArt = value.IsAlive ? value.Get<BipedAvatarArt>() : null;
        }
    }

    protected static AvatarRepository? AvatarRepository => AvatarRepository.GetInstance();

    protected static FamilyInfoManager? FamilyInfoManager => FamilyInfoManager.GetInstance();

    protected override void OnStart()
    {
        // A missing family manager makes the count null, which is treated like a family with no
        // adults.
        if (
            kind == AvatarSelection.ADULTS
            && FamilyInfoManager?.GetMembersOfKind(FamilyMember.Kind.ADULT).Count is null or 0
        )
        {
            Log.e("Kidside preview tried to spawn adult avatar but there are no adults in the family.");
            return;
        }
        // Must precede both spawns below, because SpawnAvatarArt looks into the pool straight away
        // in Local mode.
        if (UseLocalPool)
            avatarPool = [];
        if (spawnOnScriptStart)
            SpawnMember();
        if (!spawnOnStart)
            return;

        // For these three selections spawnOnStart brings only the warning, so the spawn has to
        // come from spawnOnScriptStart or from a caller. GENERATE_RANDOM_ANY is not among them and
        // does spawn.
        if (
            kind
            is AvatarSelection.SPECIFIC_MEMBER
                or AvatarSelection.GENERATE_RANDOM_ADULT
                or AvatarSelection.GENERATE_RANDOM_KID
        )
            Log.w(
                "This AvatarSpawner has spawnOnStart enabled but has a Kind that previously wouldn't spawn a member on start. Please uncheck spawnOnStart!"
            );
        else
            SpawnMember();
    }

    /// <summary>Chooses the member by the selection and spawns it; none, with a warning, when there is no such member.</summary>
    public virtual AvatarArt? SpawnMember()
    {
        // A generated member carries nothing but its kind, so its look has to come from
        // RandomizeAvatar instead of a seed.
        bool randomize =
            kind
            is AvatarSelection.GENERATE_RANDOM_ADULT
                or AvatarSelection.GENERATE_RANDOM_KID
                or AvatarSelection.GENERATE_RANDOM_ANY;
        familyMember = ChooseMember();
        if (familyMember is null)
        {
            Log.w("/// The avatar spawner found no member to spawn for {0}.", kind);
            return null;
        }
        return SpawnAvatarArt(familyMember, false, randomize);
    }

    private FamilyMember? ChooseMember()
    {
        var family = FamilyInfoManager;
        // A missing manager gives null for the family selections, which SpawnMember reports. For
        // GENERATE_RANDOM_ANY a draw of 0.3 makes a kid and 0.5 an adult. The last arm serves
        // SPECIFIC_MEMBER by returning the stored member.
        return kind switch
        {
            AvatarSelection.CURRENT_PLAYING_KID => family?.GetMember(family.GetCurrentPlayingMemberId()),
            AvatarSelection.KIDS => family?.GetRandomFamilyMemberOfKind(FamilyMember.Kind.KID),
            AvatarSelection.ADULTS => family?.GetRandomFamilyMemberOfKind(FamilyMember.Kind.ADULT),
            AvatarSelection.KIDS_AND_ADULTS => family?.GetRandomFamilyMember(),
            AvatarSelection.GENERATE_RANDOM_ADULT => new FamilyMember { kind = FamilyMember.Kind.ADULT },
            AvatarSelection.GENERATE_RANDOM_KID => new FamilyMember { kind = FamilyMember.Kind.KID },
            AvatarSelection.GENERATE_RANDOM_ANY => new FamilyMember
            {
                kind = Rng.Value < HALF ? FamilyMember.Kind.KID : FamilyMember.Kind.ADULT,
            },
            AvatarSelection.IP_FAMILY_MOM => Preset(IPFamilyData.IDS.MOM),
            AvatarSelection.IP_FAMILY_DAD => Preset(IPFamilyData.IDS.DAD),
            AvatarSelection.IP_FAMILY_SON => Preset(IPFamilyData.IDS.SON),
            AvatarSelection.IP_FAMILY_DAUGHTER => Preset(IPFamilyData.IDS.DAUGHTER),
            AvatarSelection.IP_FAMILY_GRANDPA => Preset(IPFamilyData.IDS.GRANDPA),
            AvatarSelection.IP_FAMILY_GRANDMA => Preset(IPFamilyData.IDS.GRANDMA),
            _ => familyMember,
        };
    }

    /// <summary>
    /// The spawner's own preset family wins over the manager's; with neither, the result is null.
    /// </summary>
    private FamilyMember? Preset(IPFamilyData.IDS id) =>
        (iPFamilyData ?? FamilyInfoManager?.ipFamilyData)?.GetIPMember(id);

    public void SetAvatarSelection(AvatarSelection selection) => kind = selection;

    /// <summary>
    /// Only stores the member, so a spawn has to follow. The selection must be set first: under any
    /// other one, ChooseMember would not use the stored member.
    /// </summary>
    public void SetSpecificFamilyMember(FamilyMember member)
    {
        if (kind != AvatarSelection.SPECIFIC_MEMBER)
        {
            Log.w("Tried to set specific member but spawner has different type!");
            return;
        }
        familyMember = member;
    }

    public Transform? GetAvatarParent(FamilyMember.Kind memberKind)
    {
        switch (memberKind)
        {
            case FamilyMember.Kind.ADULT:
                return overrideAdultParent.IsAlive ? overrideAdultParent : Transform;
            case FamilyMember.Kind.KID:
                return overrideKidParent.IsAlive ? overrideKidParent : Transform;
            default:
                Log.e("Unhandled member kind. Not spawning avatar.");
                return null;
        }
    }

    /// <summary>Obtains an avatar object of the member's kind, from this spawner's pool or afresh, and sets it up.</summary>
    public AvatarArt? SpawnAvatarArt(FamilyMember member, bool overrideHeightToFirst, bool randomizeAvatar)
    {
        var memberKind = member.kind;
        if (
            memberKind is not (FamilyMember.Kind.KID or FamilyMember.Kind.ADULT)
            || AvatarRepository is not { } catalogue
        )
        {
            Log.e("Unhandled member kind. Not spawning avatar.");
            return null;
        }
        string seed = randomizeAvatar ? "" : member.avatarSeed ?? "";
        int gender = randomizeAvatar ? 0 : member.gender;
        var controller = memberKind == FamilyMember.Kind.ADULT ? adultAnimator : kidAnimator;
        // In Local mode a visible kid is hidden when an adult is wanted and stays in avatarPool
        // for the next kid, while an avatar of the same kind is left visible and reused. In Global
        // mode hiding also gives up the loan; if no avatar is held and a spawn is waiting, this
        // call cancels it.
        if (UseGlobalPool || (UseLocalPool && avatarArt.IsAlive && avatarArt.GetKind() != memberKind))
            SetAvatarActive(false, false);
        AvatarInstance = null;

        // A pooled object that has been destroyed fails the liveness test, so the last branch
        // takes a new one and overwrites its entry.
        if (UseLocalPool && avatarPool!.TryGetValue(memberKind, out var pooled) && pooled.IsAlive)
            AvatarInstance = pooled;
        else if (UseGlobalPool)
        {
            if (GlobalAvatarPool.GetInstance() is not { } pool)
            {
                Log.e("There is no shared avatar pool to lend {0} an avatar.", SceneObject.Name);
                return null;
            }
            // Null here means postponed, not failed. The seed, gender and animator are fixed now,
            // so changing familyMember during the wait does not alter what appears.
            if (!ignorePoolCooldown && pool.IsSpawnOnCooldown)
            {
                RestartRoutine(
                    ref deferredSpawnCoroutine,
                    DeferredSpawn(memberKind, randomizeAvatar, seed, gender, controller)
                );
                return null;
            }
            // When the pool lends nothing, SetUpAvatar does nothing and the caller gets null; this
            // path does not retry as DeferredSpawn does.
            AvatarInstance = Borrow(memberKind, ignorePoolCooldown);
        }
        else
        {
            AvatarInstance = TakeAvatarObject(catalogue, memberKind);
            if (UseLocalPool)
                avatarPool![memberKind] = AvatarInstance!;
        }
        SetUpAvatar(randomizeAvatar, seed, gender, controller);
        return avatarArt;
    }

    /// <summary>Waits, a frame at a time and without limit, until the shared pool's cool-down lets it lend one.</summary>
    private IEnumerator<Wait> DeferredSpawn(
        FamilyMember.Kind memberKind,
        bool randomizeAvatar,
        string seed,
        int gender,
        AnimatorController? controller
    )
    {
        IsSpawning = true;
        while (true)
        {
            yield return Wait.EndOfFrame;
            // A pool that does not exist fails the pattern just as one on cool-down does, so both
            // cost another frame of waiting.
            if (!ignorePoolCooldown && GlobalAvatarPool.GetInstance() is not { IsSpawnOnCooldown: false })
                continue;
            if (Borrow(memberKind, ignoreCooldown: false) is not { } lent)
                continue;

            // The waiting state is cleared before the set-up because that runs callbacks: they see
            // IsSpawning as false, and a StopDeferredSpawning call from one of them finds no
            // routine to stop, so this one runs to its end.
            AvatarInstance = lent;
            IsSpawning = false;
            deferredSpawnCoroutine = null;
            SetUpAvatar(randomizeAvatar, seed, gender, controller);
            yield break;
        }
    }

    /// <summary>An avatar lent by the shared pool, moved under the kind's parent with its own local placement.</summary>
    private SceneObject? Borrow(FamilyMember.Kind memberKind, bool ignoreCooldown)
    {
        if (GlobalAvatarPool.GetAvatarInstance(memberKind, ignoreCooldown) is not { } lent)
            return null;

        lent.Transform.SetParent(GetAvatarParent(memberKind), keepWorldPose: false);
        return lent;
    }

    /// <summary>Gives up a spawn that waits for the shared pool.</summary>
    public void StopDeferredSpawning()
    {
        IsSpawning = false;
        deferredSpawnCoroutine?.Stop();
        deferredSpawnCoroutine = null;
    }

    /// <summary>
    /// Clears a wait left from before. If IsSpawning stayed true, SetAvatarActive would refuse to
    /// start a new spawn.
    /// </summary>
    protected override void OnEnable() => StopDeferredSpawning();

    private void SetUpAvatar(bool randomizeAvatar, string seed, int gender, AnimatorController? controller)
    {
        if (!avatarArt.IsAlive)
            return;

        // The look is applied before the object is activated, so a hidden pooled avatar does not
        // appear as the member it showed last.
        if (randomizeAvatar)
            avatarArt.RandomizeAvatar(includeLockedContent: true);
        else
            avatarArt.Import(seed, gender);
        SetAvatarActive(true, false);
        if (disableShadows)
            avatarArt.SetShadows(false);
        // A depth within 0.001 of zero counts as not set and leaves the avatar's own value: 0
        // changes nothing, -2 is applied.
        if (MathF.Abs(zPosition) > DEPTH_EPSILON)
            avatarArt.zPosition = zPosition;
        if (controller is not null)
            avatarArt.SetAnimator(controller);
        // SetAvatarActive returns early for an object that is already active, such as a reused one
        // of the same kind, so the animation is switched on here as well.
        avatarArt.ToggleAnimationController(true);
        onSpawnCallback.Invoke();
        OnAvatarSetupComplete();
    }

    /// <summary>
    /// Lets derived spawners act last, after onSpawnCallback. It runs for immediate and deferred
    /// spawns alike, but not when no avatar was obtained.
    /// </summary>
    protected virtual void OnAvatarSetupComplete() { }

    /// <summary>
    /// A fresh avatar object of the kind under the kind's parent. The app-wide pool belongs to the kid-side home, whose
    /// spawners take from it instead; none when it has no free one.
    /// </summary>
    protected virtual SceneObject? TakeAvatarObject(AvatarRepository catalogue, FamilyMember.Kind memberKind) =>
        catalogue.GetAvatarPrefab(memberKind).Spawn(GetAvatarParent(memberKind));

    public virtual void SetAvatarActive(bool active, bool allowSpawn)
    {
        if (avatarInstance.IsAlive)
        {
            if (avatarInstance.ActiveSelf == active)
                return;

            if (!active)
            {
                // Defaults are restored and the animation stopped while the object is still
                // active, before it is hidden.
                avatarArt?.ForceDefaults();
                avatarArt?.ToggleAnimationController(false);
                avatarInstance.SetActive(false);
                // A lent avatar goes back to the shared pool simply by being hidden and forgotten.
                if (UseGlobalPool)
                    AvatarInstance = null;
                return;
            }
            avatarInstance.SetActive(true);
            avatarArt?.ToggleAnimationController(true);
            return;
        }
        // With no live avatar, showing starts a spawn only if the caller allows it and none is
        // waiting, and hiding cancels a waiting one. SpawnAvatarArt passes false for allowSpawn,
        // so its own calls cannot start another spawn.
        if (active && allowSpawn && !IsSpawning)
            SpawnMember();
        else if (!active && IsSpawning)
            StopDeferredSpawning();
    }
}
