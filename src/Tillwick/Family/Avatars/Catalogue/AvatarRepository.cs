/*
 * Owns the authored lists and turns them into the maps that lookups use. OnWake, on the singleton
 * instance only, builds the maps through Init, keeps the object across scenes and listens for a
 * game reset; OnStart then takes the backup that extra sets are undone from. The slot maps refer
 * to the lists themselves, so appending shows up there at once, but replacing a list or adding a
 * part needs another Init for slots and ids to agree. A game reset destroys the whole object
 * instead of restoring the backup.
 */
using Tillwick.Family.Avatars.Parts;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Events;

namespace Tillwick.Family.Avatars.Catalogue;

/// <summary>
/// The app-wide catalogue of what avatars are made of: each kind's parts by slot, the palettes, the avatar template of
/// each kind and the preset family's default heads. Extra sets can be appended and the whole undone again.
/// </summary>
public sealed partial class AvatarRepository : Singleton<AvatarRepository>
{
    /// <summary>Indexed by the kind's value: the kid's template first, the adult's second.</summary>
    [Authored]
    public List<ObjectTemplate> avatarPrefabs = [];

    /// <summary>
    /// The part lists are public and mutable, and their order is the order in which parts are
    /// offered. Inserting in the middle shifts the position of every later part in its slot.
    /// </summary>
    [Authored]
    public List<AvatarHead> adultHeads = [];

    [Authored]
    public List<AvatarFace> adultFaces = [];

    [Authored]
    public List<AvatarBrow> adultBrows = [];

    [Authored]
    public List<AvatarHair> adultHairs = [];

    [Authored]
    public List<AvatarEye> adultEyes = [];

    [Authored]
    public List<AvatarNose> adultNoses = [];

    [Authored]
    public List<AvatarMouth> adultMouths = [];

    [Authored]
    public List<AvatarFacialHair> adultFacialHairs = [];

    [Authored]
    public List<AvatarCheek> adultCheeks = [];

    [Authored]
    public List<AvatarGlasses> adultGlasses = [];

    [Authored]
    public List<AvatarHeadAccessory> adultHeadAccTopCenters = [];

    [Authored]
    public List<AvatarHeadAccessory> adultHeadAccTopSides = [];

    [Authored]
    public List<AvatarHeadAccessory> adultHeadAccSides = [];

    /// <summary>
    /// Bodies come from authoring alone, as extra sets have no list for them.
    /// </summary>
    [Authored]
    public List<AvatarBody> adultBodies = [];

    [Authored]
    public List<AvatarHand> adultHands = [];

    [Authored]
    public List<AvatarFoot> adultFeet = [];

    [Authored]
    public List<AvatarHead> kidHeads = [];

    [Authored]
    public List<AvatarFace> kidFaces = [];

    [Authored]
    public List<AvatarBrow> kidBrows = [];

    [Authored]
    public List<AvatarHair> kidHairs = [];

    [Authored]
    public List<AvatarEye> kidEyes = [];

    [Authored]
    public List<AvatarNose> kidNoses = [];

    [Authored]
    public List<AvatarMouth> kidMouths = [];

    [Authored]
    public List<AvatarCheek> kidCheeks = [];

    [Authored]
    public List<AvatarGlasses> kidGlasses = [];

    [Authored]
    public List<AvatarHeadAccessory> kidHeadAccTopCenters = [];

    [Authored]
    public List<AvatarHeadAccessory> kidHeadAccTopSides = [];

    [Authored]
    public List<AvatarHeadAccessory> kidHeadAccSides = [];

    [Authored]
    public List<AvatarBody> kidBodies = [];

    [Authored]
    public List<AvatarHand> kidHands = [];

    [Authored]
    public List<AvatarFoot> kidFeet = [];

    [Authored]
    public List<Color> bodyColors = [];

    [Authored]
    public List<Color> headColors = [];

    [Authored]
    public List<Color> faceColors = [];

    [Authored]
    public List<Color> eyeColors = [];

    [Authored]
    public List<Color> noseColors = [];

    [Authored]
    public List<Color> facialHairColors = [];

    /// <summary>A plain hair palette that extra sets extend; the hair colours offered come from <see cref="hairColors2"/>.</summary>
    [Authored]
    public List<Color> hairColors = [];

    /// <summary>
    /// Each entry ties a main hair colour to its second colour, which keeps the two offered
    /// palettes equal in length and order.
    /// </summary>
    [Authored]
    public List<HairColor> hairColors2 = [];
    /// <summary>
    /// Not authored: GetHairColors and GetSecondHairColors replace these two lists on each call, so
    /// edits made to them are lost.
    /// </summary>
    public List<Color> mainHairColors = [];
    public List<Color> secondHairColors = [];

    [Authored]
    public List<DefaultHeadSprite> defaultHeadSprites = [];

    /// <summary>
    /// Covers both kinds in one map, so an id should be unique across adults and kids for both
    /// parts to be reachable.
    /// </summary>
    private Dictionary<string, AvatarPart> idToAvatarPartDir = [];
    /// <summary>
    /// The values are the live lists, seen through a read-only interface that lets a list of heads
    /// stand as a list of parts.
    /// </summary>
    private Dictionary<AvatarPartEnum, IReadOnlyList<AvatarPart>> adultParts = [];
    private Dictionary<AvatarPartEnum, IReadOnlyList<AvatarPart>> kidParts = [];

    /// <summary>
    /// An object that is not the instance stops after the base call: it builds no maps and does not
    /// subscribe.
    /// </summary>
    protected override void OnWake()
    {
        base.OnWake();
        if (!IsInstance)
            return;

        // Runs before the start phase, so the maps exist when a loader's OnStart appends a set.
        Init();
        SceneObject.KeepAcrossScenes();
        EventDispatcher.OnResetGame += OnResetGame;
    }

    /// <summary>
    /// MakeBackUp does nothing if a loader started earlier and has already caused the snapshot.
    /// </summary>
    protected override void OnStart() => MakeBackUp();

    /// <summary>
    /// Mirrors the condition in OnWake, so only the object that subscribed unsubscribes. Left in
    /// place, the handler would keep the destroyed catalogue referenced and run at the next reset.
    /// The check comes before the base call, while this object's standing as instance is still as
    /// it was.
    /// </summary>
    protected override void OnDestroy()
    {
        if (IsInstance)
            EventDispatcher.OnResetGame -= OnResetGame;
        base.OnDestroy();
    }

    /// <summary>
    /// Sets appended at run time go with the object, along with its backup.
    /// </summary>
    private void OnResetGame() => SceneObject.Destroy();

    /// <summary>Builds the id map and the slot maps from the lists; the part met first keeps an id that two share.</summary>
    public void Init()
    {
        // Starting from empty maps drops the ids of parts that a restore has removed.
        idToAvatarPartDir = [];
        adultParts = new()
        {
            [AvatarPartEnum.HEAD] = adultHeads,
            [AvatarPartEnum.FACE] = adultFaces,
            [AvatarPartEnum.BROW] = adultBrows,
            [AvatarPartEnum.HAIR] = adultHairs,
            [AvatarPartEnum.EYE] = adultEyes,
            [AvatarPartEnum.NOSE] = adultNoses,
            [AvatarPartEnum.MOUTH] = adultMouths,
            [AvatarPartEnum.FACIAL_HAIR] = adultFacialHairs,
            [AvatarPartEnum.CHEEK] = adultCheeks,
            [AvatarPartEnum.GLASSES] = adultGlasses,
            [AvatarPartEnum.HEAD_ACC_TOP_CENTER] = adultHeadAccTopCenters,
            [AvatarPartEnum.HEAD_ACC_TOP_SIDE] = adultHeadAccTopSides,
            [AvatarPartEnum.HEAD_ACC_SIDE] = adultHeadAccSides,
            [AvatarPartEnum.BODY] = adultBodies,
            [AvatarPartEnum.HAND] = adultHands,
            [AvatarPartEnum.FOOT] = adultFeet,
        };
        // Kids have no FACIAL_HAIR key, so lookups for that slot must cope with its absence.
        kidParts = new()
        {
            [AvatarPartEnum.HEAD] = kidHeads,
            [AvatarPartEnum.FACE] = kidFaces,
            [AvatarPartEnum.BROW] = kidBrows,
            [AvatarPartEnum.HAIR] = kidHairs,
            [AvatarPartEnum.EYE] = kidEyes,
            [AvatarPartEnum.NOSE] = kidNoses,
            [AvatarPartEnum.MOUTH] = kidMouths,
            [AvatarPartEnum.CHEEK] = kidCheeks,
            [AvatarPartEnum.GLASSES] = kidGlasses,
            [AvatarPartEnum.HEAD_ACC_TOP_CENTER] = kidHeadAccTopCenters,
            [AvatarPartEnum.HEAD_ACC_TOP_SIDE] = kidHeadAccTopSides,
            [AvatarPartEnum.HEAD_ACC_SIDE] = kidHeadAccSides,
            [AvatarPartEnum.BODY] = kidBodies,
            [AvatarPartEnum.HAND] = kidHands,
            [AvatarPartEnum.FOOT] = kidFeet,
        };
        // Adults go first, so an id shared by an adult part and a kid part resolves to the adult
        // one.
        foreach (var list in adultParts.Values)
            AddIds(list);
        foreach (var list in kidParts.Values)
            AddIds(list);
    }

    /// <summary>
    /// TryAdd keeps the existing entry where Add would throw on a repeated id. The later part is
    /// still offered in its slot, but GetPartById returns the earlier one.
    /// </summary>
    private void AddIds(IReadOnlyList<AvatarPart> parts)
    {
        foreach (var part in parts)
            idToAvatarPartDir.TryAdd(part.id, part);
    }

    /// <summary>
    /// The enum value is the index, so the list must hold a template for each kind in that order; a
    /// shorter list makes the indexer throw.
    /// </summary>
    public ObjectTemplate GetAvatarPrefab(FamilyMember.Kind kind) => avatarPrefabs[(int)kind];

    /// <summary>
    /// The first entry for the member wins. Null means either that no entry matches or that the
    /// matching entry has no sprite.
    /// </summary>
    public Sprite? GetDefaultHeadSprite(int memberId)
    {
        foreach (var entry in defaultHeadSprites)
        {
            if (entry.familyMemberID == memberId)
                return entry.sprite;
        }
        return null;
    }
}
