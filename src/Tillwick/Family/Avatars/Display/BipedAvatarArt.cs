/*
 * Keeps a biped avatar's state and turns seeds into visible parts and back. Import parses a seed,
 * checks its kind and hands it to ShowRecord, which replays it through SwapPart and SwapColor.
 * Those methods, like Export, call EnsureRecord, which imports JSONSeed if avData is still empty;
 * the importing flag stops these nested calls from starting a second import. ResetArt loads the
 * template seed or falls back to SetDefault, and OnLateUpdate carries depth changes on to the
 * accessories and the sorting group.
 */
using MardoviUtils;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Controllers;
using Tillwick.Family.Avatars.Heads;
using Tillwick.Family.Avatars.Seeds;
using Tillwick.Family.Members;

namespace Tillwick.Family.Avatars.Display;

/// <summary>
/// A person standing on two legs, built from 22 part controllers. Its seed record always equals what it shows: every
/// swap writes the id and every recolour the colour back into <see cref="avData"/>.
/// </summary>
public sealed partial class BipedAvatarArt : AvatarArt
{
    private static readonly int RESET_HASH = Animator.Hash("Reset");
    private static readonly int SWAP_HASH = Animator.Hash("Swap");
    private static readonly Vector3 KID_SCALE = new(1.2f, 1.2f, 1f);
    /// <summary>
    /// Depth changes up to this size count as none, which spares the accessories and the sorting
    /// group an update in most still frames.
    /// </summary>
    private const float DEPTH_EPSILON = 0.00001f;
    private const float randomProbabilityHaveGlasses = 0.2f;
    private const string NO_FACIAL_HAIR = "adult_facial_hair_NONE";
    private const string NO_HAIR = "adult_hair_NONE";

    /// <summary>
    /// Decides which seeds Import accepts, whether facial hair is drawn and how large the avatar
    /// is; change it through SetKind so that the scale follows.
    /// </summary>
    [Authored]
    public FamilyMember.Kind kindOfAvatar;

    [Authored]
    public HeadPartController headPC;

    [Authored]
    public HairPartController hairPC;

    [Authored]
    public FacePartController facePC;

    [Authored]
    public EyePartController leftEyePC;

    [Authored]
    public EyePartController rightEyePC;

    [Authored]
    public BrowPartController leftBrowPC;

    [Authored]
    public BrowPartController rightBrowPC;

    [Authored]
    public GlassesPartController glassesPC;

    [Authored]
    public NosePartController nosePC;

    [Authored]
    public MouthPartController mouthPC;

    [Authored]
    public CheekPartController cheeksPC;

    [Authored]
    public FacialHairPartController facialHairPC;

    [Authored]
    public HeadAccPartController accTopCenterPC;

    [Authored]
    public HeadAccPartController accTopLeftPC;

    [Authored]
    public HeadAccPartController accTopRightPC;

    [Authored]
    public HeadAccPartController accLeftPC;

    [Authored]
    public HeadAccPartController accRightPC;

    [Authored]
    public BodyPartController bodyPC;

    [Authored]
    public HandPartController leftHandPC;

    [Authored]
    public HandPartController rightHandPC;

    [Authored]
    public FootPartController leftFootPC;

    [Authored]
    public FootPartController rightFootPC;

    [Authored]
    public Animator? anim_controller;

    /// <summary>The sleeves and trouser legs, which take the clothes colour.</summary>
    [Authored]
    public SpriteRenderer leftArmSM;

    [Authored]
    public SpriteRenderer rightArmSM;

    [Authored]
    public SpriteRenderer leftLegSM;

    [Authored]
    public SpriteRenderer rightLegSM;

    [Authored]
    public List<SceneObject> headOnlyObjects = [];

    [Authored]
    public SceneObject? hoodieGroup;

    [Authored]
    public List<SceneObject> shadows = [];

    /// <summary>
    /// Optional: SwapHead checks that it is alive before switching the tail.
    /// </summary>
    [Authored]
    public SceneObject? tailRoot;

    [Authored]
    public List<SpriteRenderer> extraSprites = [];

    /// <summary>
    /// Filled by SwapHead and reused by ShowColor; it stays null until a head is swapped on an
    /// avatar that has a tailRoot.
    /// </summary>
    private SpriteRenderer? tailSpriteRenderer;
    /// <summary>
    /// Null until SetGender runs; GetGender then answers 1.
    /// </summary>
    private string? genderId;
    private string? headId;
    private string? facialHairId;
    private string? bodyId;
    private bool shadowsSet = true;
    /// <summary>
    /// True only while ShowRecord runs inside Import; EnsureRecord returns at once when it is set.
    /// </summary>
    private bool importing;
    private AvatarLOD? avatarLOD;
    private AnimationEventsHandler? animationEventsHandler;

    /// <summary>The seed record; empty until the first import.</summary>
    public AvatarArtData avData = new();

    protected override void OnWake()
    {
        base.OnWake();
        avatarLOD = Get<AvatarLOD>();
    }

    /// <summary>An avatar that nobody gave a seed by its first step shows its template's look.</summary>
    protected override void OnStart()
    {
        EnsureRecord();
        SetHeight();
    }

    protected override void OnLateUpdate()
    {
        // Covers an update that arrives before the avatar has been set up, so that the code below
        // does not run on an unprepared one.
        if (!isSet)
            OnWake();
        if (MathF.Abs(lastZPosition - zPosition) <= DEPTH_EPSILON)
            return;

        // Sorting works on whole numbers: a move from 3.2 to 3.7 passes the epsilon test but
        // applies 3 again, while 4.0 moves the avatar to 4.
        int z = (int)zPosition;
        UpdateAccessoriesZPosition(z);
        lastZPosition = zPosition;
        if (rootSortingGroup.IsAlive)
            rootSortingGroup.SortingOrder = z;
    }

    /// <summary>Shows a seed. A seed that cannot be read throws before anything changes; one of the other kind is refused.</summary>
    public override void Import(string seed, int gender)
    {
        var record = new AvatarArtData(seed);
        if (record.kind != kindOfAvatar)
        {
            // The refused record is never kept, so an export afterwards still writes what the avatar shows.
            Log.e("Mismatching kind, expecting {0} but got {1}", kindOfAvatar, record.kind);
            return;
        }

        // Set before the replay, because SwapPart and SwapColor write into avData and not into a
        // record passed to them.
        avData = record;
        importing = true;
        try
        {
            ShowRecord(record, gender);
        }
        finally
        {
            // Reset even when a part lookup throws; otherwise EnsureRecord would stay switched off
            // for the rest of the avatar's life.
            importing = false;
        }
    }

    /// <summary>
    /// Replays a record in a fixed order: gender, parts, then most colours. Colours come late
    /// because some spread to other parts: BODY reaches limbs and feet, FACE reaches mouth and
    /// hands, HEAD reaches tail and accessories. The record must hold every slot read here.
    /// </summary>
    private void ShowRecord(AvatarArtData record, int gender)
    {
        SetGender(gender);
        var bodies = repo.GetAvailableParts(kindOfAvatar, gender, AvatarRepository.AvatarPartEnum.BODY, false);
        // The body is picked from the catalogue by gender, not read from the record: gender 0
        // takes the first entry, 1 the second, and any other value a random index. The list
        // therefore needs at least two entries.
        int bodyIndex = gender is 0 or 1 ? gender : Rng.Range(0, 2);
        SwapById(AvatarRepository.AvatarPartEnum.BODY, bodies[bodyIndex].id);
        SwapById(AvatarRepository.AvatarPartEnum.HEAD, record.head!.part.partId);
        SwapById(AvatarRepository.AvatarPartEnum.FACE, record.face!.part.partId);
        SwapById(AvatarRepository.AvatarPartEnum.HAIR, record.hair!.part.partId);
        SwapById(AvatarRepository.AvatarPartEnum.EYE, record.eyes!.part.partId);
        SwapById(AvatarRepository.AvatarPartEnum.BROW, record.brows!.part.partId);
        SwapById(AvatarRepository.AvatarPartEnum.NOSE, record.nose!.part.partId);
        SwapById(AvatarRepository.AvatarPartEnum.MOUTH, record.mouth!.partId);
        if (kindOfAvatar == FamilyMember.Kind.ADULT)
        {
            // Gender 0 gets the empty facial hair whatever the seed says, and SwapPart writes that
            // id into avData, so the seed's own choice is gone from the record. The colour is
            // still applied.
            facialHairId = gender == 0 ? NO_FACIAL_HAIR : record.facialHair!.part.partId;
            SwapById(AvatarRepository.AvatarPartEnum.FACIAL_HAIR, facialHairId);
            SwapColor(AvatarRepository.AvatarPartEnum.FACIAL_HAIR, record.facialHair!.color.color, null);
        }
        SwapById(AvatarRepository.AvatarPartEnum.CHEEK, record.cheeks!.partId);
        SwapById(AvatarRepository.AvatarPartEnum.GLASSES, record.glasses!.partId);
        SwapById(AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_CENTER, record.headAccTopCenter!.partId);
        SwapById(AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_SIDE, record.headAccTopSide!.partId);
        SwapColor(AvatarRepository.AvatarPartEnum.BODY, record.mainColor!.color, null);
        SwapColor(AvatarRepository.AvatarPartEnum.HEAD, record.head.color.color, null);
        SwapColor(AvatarRepository.AvatarPartEnum.FACE, record.face.color.color, null);
        SwapColor(AvatarRepository.AvatarPartEnum.EYE, record.eyes.color.color, null);
        var hairColor = record.hair.color.color;
        // Hair alone needs the overload with two colours; the shorter one would overwrite the
        // second colour with the first.
        SwapColor(AvatarRepository.AvatarPartEnum.HAIR, hairColor, record.hair.secondColor.color, null);
        SwapColor(AvatarRepository.AvatarPartEnum.BROW, record.brows.color.color, null);
        SwapColor(AvatarRepository.AvatarPartEnum.NOSE, record.nose.color.color, null);
        SetHeight();
    }

    /// <summary>
    /// Resolves an id and swaps the part in. Both a null id and an id the catalogue lacks throw,
    /// but only the latter is marked unknownPart, the mark ResetArt looks for when it decides to
    /// fall back.
    /// </summary>
    private void SwapById(AvatarRepository.AvatarPartEnum slot, string? id)
    {
        var part =
            (id is null ? null : repo.GetPartById(id))
            ?? throw new AvatarSeedException(
                $"The seed names no catalogue part for {slot}: {id ?? "none"}.",
                unknownPart: id is not null
            );
        SwapPart(slot, part);
    }

    public override string Export()
    {
        EnsureRecord();
        return avData.GetSeed();
    }

    /// <summary>
    /// An avatar that never imported a seed has an empty record, which neither swaps nor exports; it takes its
    /// template's seed first so that the roulette, the maker and the random spawner work on a whole record.
    /// </summary>
    private void EnsureRecord()
    {
        // A null head marks a record that was never filled. Without a JSONSeed there is nothing to
        // load, so the record stays empty.
        if (importing || avData.head is not null || string.IsNullOrEmpty(JSONSeed))
            return;

        // An avatar with no gender yet is loaded as gender 1, the same default GetGender uses.
        Import(JSONSeed, genderId is null ? 1 : GetGender());
    }

    /// <summary>
    /// Tries the template seed only on the initial load; any other reset goes straight to
    /// SetDefault. Both ways end by firing the Reset trigger.
    /// </summary>
    public override void ResetArt(bool initialLoad, int gender)
    {
        if (initialLoad && !string.IsNullOrEmpty(JSONSeed))
        {
            try
            {
                Import(JSONSeed, gender);
                FireTrigger(RESET_HASH);
                // Leaves before SetDefault, which would otherwise replace the look just imported.
                return;
            }
            catch (AvatarSeedException failure) when (failure.NotAnObject || failure.UnknownPart)
            {
                Log.w("Unable to load JSON to avatar.\n{0}", failure.Message);
            }
        }
        SetDefault();
        FireTrigger(RESET_HASH);
    }

    /// <summary>
    /// Does nothing without a live animator that has a controller, so callers need no check of
    /// their own.
    /// </summary>
    private void FireTrigger(int hash)
    {
        if (anim_controller.IsAlive && anim_controller.Controller is not null)
            anim_controller.SetTrigger(hash);
    }

    public void SwapAnimation() => FireTrigger(SWAP_HASH);

    public void ForceDefaults()
    {
        if (!anim_controller.IsAlive)
            return;

        FireTrigger(DEFAULTS_HASH);
        // Steps the animator by hand right after the trigger instead of leaving it to a later
        // update.
        anim_controller.Step(1f);
    }

    public override void SetGender(int gender)
    {
        genderId = gender.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Every gender but 1 has lashes, so 0 and any value outside 0 and 1 show them.
        leftEyePC.WithLashes(gender != 1);
        rightEyePC.WithLashes(gender != 1);
    }

    /// <summary>
    /// Reads back what SetGender stored. Both use the invariant culture and a leading sign is
    /// allowed, so -1 survives the round trip.
    /// </summary>
    public int GetGender() =>
        int.Parse(
            genderId ?? "1",
            System.Globalization.NumberStyles.AllowLeadingSign,
            System.Globalization.CultureInfo.InvariantCulture
        );

    public FamilyMember.Kind GetKind() => kindOfAvatar;

    /// <summary>
    /// Changes the kind and scale only; avData keeps its parts, and from now on Import accepts
    /// seeds of the new kind.
    /// </summary>
    public void SetKind(FamilyMember.Kind kind)
    {
        kindOfAvatar = kind;
        SetHeight();
    }

    /// <summary>
    /// Sets the scale outright instead of multiplying it, so repeated calls do not add up.
    /// </summary>
    public void SetHeight() => Transform.LocalScale = kindOfAvatar == FamilyMember.Kind.KID ? KID_SCALE : Vector3.One;
}
