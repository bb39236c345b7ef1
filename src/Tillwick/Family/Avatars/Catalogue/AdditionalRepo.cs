/*
 * Holds authored lists of parts and colours that grow the catalogue while the app runs. The lists
 * are plain data: AdditionalRepoLoader hands this asset to the AvatarRepository on its own object,
 * whose LoadAdditionalRepository appends each list to the catalogue's list of the same name. The
 * set is only read there, so it stays unchanged. An empty list simply adds nothing for its slot.
 */
using Tillwick.Family.Avatars.Parts;

namespace Tillwick.Family.Avatars.Catalogue;

/// <summary>A set of extra parts and colours appended to the catalogue at run time; it never brings bodies.</summary>
public sealed class AdditionalRepo : DataAsset
{
    /// <summary>
    /// A list added to this class has no effect until LoadAdditionalRepository appends it;
    /// CopyLists must cover its counterpart too, or restoring the backup leaves the appended
    /// entries in place.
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

    /// <summary>
    /// Facial hair exists for adults only; the kid lists have no counterpart.
    /// </summary>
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

    /// <summary>
    /// Extends the catalogue's plain hair palette, not the colour pairs from which GetHairColors
    /// and GetSecondHairColors build their results.
    /// </summary>
    [Authored]
    public List<Color> hairColors = [];
}
