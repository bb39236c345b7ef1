/*
 * Turns a seed text into typed records, one per avatar slot, and writes those records back as a
 * seed. ParseSeed fills the fields from the JSON; SetPartId and SetPartColor then change single
 * slots, finding the record through IdRecord or ColorRecord, the two tables that tie a part to its
 * field. GetSeed reads the same fields, so an edit shows up in the next text without a further
 * step. A slot can be null until a seed is parsed, and the setters log an error for it. The kind
 * field decides whether facial hair is required, recoloured and written.
 */
using System.Globalization;
using MardoviUtils;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Members;

namespace Tillwick.Family.Avatars.Seeds;

/// <summary>
/// One avatar's seed: the JSON text naming the catalogue part and colour of every slot, and the record read from it,
/// which the displayed avatar keeps equal to what it shows.
/// </summary>
public sealed partial class AvatarArtData
{
    public const string CURRENT_VERSION = "1.3";
    private const string READABLE_OLD_VERSION = "1.2";
    private const string DEFAULT_BROW_ID = "adult_brow_4";
    private const string KID_ID = "kid";
    private const string ADULT_ID = "adult";

    /// <summary>
    /// ParseSeed derives this from kindData. GetSeed writes kindData and consults this field only
    /// for facial hair, so code that changes one must change the other to keep the text consistent.
    /// </summary>
    public FamilyMember.Kind kind = FamilyMember.Kind.UNKNOWN;
    /// <summary>
    /// Held as plain text by the constructor that takes a kind. Neither ParseSeed nor GetSeed
    /// touches it, so it does not follow later changes to the slots.
    /// </summary>
    public string? avatarSeed;
    public int gender = 1;
    public string? version;
    public PartData? kindData;
    public ColoredPartData? head;
    public ColoredPartData? face;
    public TwoColoredPartData? hair;
    public ColoredPartData? eyes;
    public ColoredPartData? nose;
    public ColoredPartData? facialHair;
    public ColoredPartData? brows;
    public PartData? mouth;
    public PartData? cheeks;
    public PartData? glasses;
    public PartData? headAccTopCenter;
    public PartData? headAccTopSide;
    public PartData? headAccSide;
    public ColorData? mainColor;

    public AvatarArtData() { }

    public AvatarArtData(string seed) => ParseSeed(seed);

    /// <summary>Carries a member's seed unread, for code that imports it later.</summary>
    public AvatarArtData(FamilyMember.Kind kind, string? seed, int gender)
    {
        this.kind = kind;
        avatarSeed = seed;
        this.gender = gender;
    }

    /// <summary>Fills the record from a seed text; throws <see cref="AvatarSeedException"/> when it cannot be read.</summary>
    public void ParseSeed(string? seed)
    {
        // Fields are assigned one after another as their keys are read, so a seed that fails at
        // the eyes leaves version, kind, gender, body colour, head, face and hair from the new
        // text and the later slots as they were.
        var root = DataABC.AsObject(Json.Deserialize(seed), "seed");

        version = DataABC.Required(root, "version") as string;
        // An unlisted version only draws a warning and parsing goes on. A version that is not a
        // JSON string becomes null through the cast and is warned about too.
        if (version is not (CURRENT_VERSION or READABLE_OLD_VERSION))
            Log.w("Parsing a seed of an unknown version.");

        kindData = PartData.From(DataABC.Required(root, "kind"), "kind");
        // Any other id is accepted as UNKNOWN, for which facial hair is neither required nor
        // written.
        kind = kindData.partId switch
        {
            KID_ID => FamilyMember.Kind.KID,
            ADULT_ID => FamilyMember.Kind.ADULT,
            _ => FamilyMember.Kind.UNKNOWN,
        };

        // Reset first, so that a record parsed a second time does not keep the earlier seed's
        // gender when the new one lacks the key.
        gender = 1;
        if (root.TryGetValue("gender", out var genderValue))
            gender = ReadGender(genderValue);

        mainColor = new ColorData();
        mainColor.Read(DataABC.AsObject(DataABC.Required(root, "body_type"), "body_type"));
        head = ColoredPartData.From(DataABC.Required(root, "head"), "head");
        face = ColoredPartData.From(DataABC.Required(root, "face"), "face");
        // Kept as a raw object because the brows may borrow its colour channels below.
        var hairObject = DataABC.AsObject(DataABC.Required(root, "hair"), "hair");
        hair = TwoColoredPartData.From(hairObject, "hair");
        eyes = ColoredPartData.From(DataABC.Required(root, "eyes"), "eyes");
        brows = ColoredPartData.From(BrowsObject(root, hairObject), "brows");
        cheeks = PartData.From(DataABC.Required(root, "cheeks"), "cheeks");
        nose = ColoredPartData.From(DataABC.Required(root, "nose"), "nose");
        mouth = PartData.From(DataABC.Required(root, "mouth"), "mouth");
        glasses = PartData.From(DataABC.Required(root, "glasses"), "glasses");
        headAccTopCenter = PartData.From(DataABC.Required(root, "top_acc"), "top_acc");
        headAccTopSide = PartData.From(DataABC.Required(root, "top_side_acc"), "top_side_acc");
        headAccSide = PartData.From(DataABC.Required(root, "side_acc"), "side_acc");
        // Other kinds may lack this key. A record that read an adult seed and then a kid's still
        // holds the old facial hair, but GetSeed and ColorRecord test kind and pass over it.
        if (kind == FamilyMember.Kind.ADULT)
            facialHair = ColoredPartData.From(DataABC.Required(root, "facial_hair"), "facial_hair");
    }

    /// <summary>
    /// The number arrives as the part id of an object: "2" gives 2 and "-1" gives -1, while "2.5",
    /// " 2", a null id and a number too large for an int all throw.
    /// </summary>
    private static int ReadGender(object? value) =>
        PartData.From(value, "gender").partId is { } text
        && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int parsed)
            ? parsed
            : throw new AvatarSeedException("The seed's gender is not a whole number.");

    /// <summary>The brows as a seed gives them, each missing channel taken from the hair; old seeds get brows in the hair's colour.</summary>
    private static Dictionary<string, object?> BrowsObject(
        Dictionary<string, object?> root,
        Dictionary<string, object?> hairObject
    )
    {
        Dictionary<string, object?> assembled;
        if (root.TryGetValue("brows", out var browsValue))
        {
            var browsObject = DataABC.AsObject(browsValue, "brows");
            assembled = new() { ["id"] = DataABC.Required(browsObject, "id") };
            foreach (string channel in (ReadOnlySpan<string>)["color_r", "color_g", "color_b"])
            {
                // Decided channel by channel: brows that carry only color_r keep their own red and
                // take green and blue from the hair. The hair's channel is demanded only when the
                // brows lack the key, so a key present with a null value still counts as the
                // brows' own.
                assembled[channel] = browsObject.TryGetValue(channel, out var own)
                    ? own
                    : DataABC.Required(hairObject, channel);
            }
        }
        else
        {
            assembled = new()
            {
                ["id"] = DEFAULT_BROW_ID,
                ["color_r"] = DataABC.Required(hairObject, "color_r"),
                ["color_g"] = DataABC.Required(hairObject, "color_g"),
                ["color_b"] = DataABC.Required(hairObject, "color_b"),
            };
        }
        return assembled;
    }

    /// <summary>The seed text of the record, keys in their fixed order; a record never read writes what it has.</summary>
    public string GetSeed()
    {
        // The text is stamped with the current version whatever was read, so a 1.2 seed without
        // brows comes out as 1.3 with the brows that BrowsObject assembled. Height is a constant
        // that ParseSeed ignores. Gender is not written, so parsing this text gives gender 1.
        var root = new Dictionary<string, object?>
        {
            ["version"] = CURRENT_VERSION,
            ["kind"] = kindData?.ToDict(),
            ["height"] = new Dictionary<string, object?> { ["id"] = "medium" },
        };
        Add(root, "body_type", mainColor);
        Add(root, "head", head);
        Add(root, "face", face);
        Add(root, "hair", hair);
        Add(root, "eyes", eyes);
        Add(root, "brows", brows);
        Add(root, "cheeks", cheeks);
        Add(root, "nose", nose);
        Add(root, "mouth", mouth);
        Add(root, "glasses", glasses);
        Add(root, "top_acc", headAccTopCenter);
        Add(root, "top_side_acc", headAccTopSide);
        Add(root, "side_acc", headAccSide);
        if (kind == FamilyMember.Kind.ADULT)
            Add(root, "facial_hair", facialHair);
        return Json.Serialize(root);
    }

    /// <summary>
    /// A slot without a record leaves no key at all, unlike kind, whose key is written even when
    /// its value is null.
    /// </summary>
    private static void Add(Dictionary<string, object?> root, string key, DataABC? record)
    {
        if (record is not null)
            root[key] = record.ToDict();
    }

    public override string ToString() => GetSeed();

    public void SetPartId(AvatarRepository.AvatarPartEnum part, string? id)
    {
        // These parts have no id record, so the call is dropped quietly instead of reaching the
        // error below.
        if (
            part
            is AvatarRepository.AvatarPartEnum.BODY
                or AvatarRepository.AvatarPartEnum.HAND
                or AvatarRepository.AvatarPartEnum.FOOT
        )
            return;

        // No record means either a part that IdRecord does not map or a slot not filled yet, such
        // as facial hair on a record that has read only kid seeds.
        if (IdRecord(part) is { } record)
            record.SetId(id);
        else
            Log.e("Unhandled SetPartId: unknown part!");
    }

    public void SetPartColor(AvatarRepository.AvatarPartEnum part, Color color)
    {
        if (IsUncoloured(part))
            return;

        if (ColorRecord(part) is { } record)
            record.SetColor(color);
        else
            Log.e("Unhandled SetPartColor: unknown part!");
    }

    /// <summary>Sets a colour and a second colour; only the hair has a second colour, and any other slot refuses it.</summary>
    public void SetPartColor(AvatarRepository.AvatarPartEnum part, Color color, Color second)
    {
        // The first colour goes in before the second is considered, so a slot such as HEAD has
        // already taken it when the exception is thrown. A slot without a record returns after
        // this call has logged it.
        SetPartColor(part, color);
        if (IsUncoloured(part) || ColorRecord(part) is null)
            return;

        if (ColorRecord(part) is not TwoColoredPartData twoColoured)
            throw new InvalidOperationException($"{part} has no second colour.");

        twoColoured.SetSecondColor(second);
    }

    /// <summary>
    /// BODY is not listed: it has no id but does have a colour, mainColor, so this test differs
    /// from the one in SetPartId.
    /// </summary>
    private static bool IsUncoloured(AvatarRepository.AvatarPartEnum part) =>
        part
            is AvatarRepository.AvatarPartEnum.MOUTH
                or AvatarRepository.AvatarPartEnum.CHEEK
                or AvatarRepository.AvatarPartEnum.GLASSES
                or AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_CENTER
                or AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_SIDE
                or AvatarRepository.AvatarPartEnum.HEAD_ACC_SIDE
                or AvatarRepository.AvatarPartEnum.HAND
                or AvatarRepository.AvatarPartEnum.FOOT;

    private IDataWithId? IdRecord(AvatarRepository.AvatarPartEnum part) =>
        part switch
        {
            AvatarRepository.AvatarPartEnum.HEAD => head,
            AvatarRepository.AvatarPartEnum.FACE => face,
            AvatarRepository.AvatarPartEnum.BROW => brows,
            AvatarRepository.AvatarPartEnum.HAIR => hair,
            AvatarRepository.AvatarPartEnum.EYE => eyes,
            AvatarRepository.AvatarPartEnum.NOSE => nose,
            AvatarRepository.AvatarPartEnum.MOUTH => mouth,
            AvatarRepository.AvatarPartEnum.FACIAL_HAIR => facialHair,
            AvatarRepository.AvatarPartEnum.CHEEK => cheeks,
            AvatarRepository.AvatarPartEnum.GLASSES => glasses,
            AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_CENTER => headAccTopCenter,
            AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_SIDE => headAccTopSide,
            AvatarRepository.AvatarPartEnum.HEAD_ACC_SIDE => headAccSide,
            _ => null,
        };

    /// <summary>
    /// The facial hair arm applies only to adults. For any other kind it falls through to null and
    /// the setter logs an error, even when a record is left over from an earlier seed.
    /// </summary>
    private IDataWithColor? ColorRecord(AvatarRepository.AvatarPartEnum part) =>
        part switch
        {
            AvatarRepository.AvatarPartEnum.HEAD => head,
            AvatarRepository.AvatarPartEnum.FACE => face,
            AvatarRepository.AvatarPartEnum.BROW => brows,
            AvatarRepository.AvatarPartEnum.HAIR => hair,
            AvatarRepository.AvatarPartEnum.EYE => eyes,
            AvatarRepository.AvatarPartEnum.NOSE => nose,
            AvatarRepository.AvatarPartEnum.FACIAL_HAIR when kind == FamilyMember.Kind.ADULT => facialHair,
            AvatarRepository.AvatarPartEnum.BODY => mainColor,
            _ => null,
        };
}
