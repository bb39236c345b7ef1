using MardoviUtils;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Avatars.Parts;
using Tillwick.Family.Members;

namespace Tillwick.Family.Avatars.Maker;

/// <summary>
/// A developer screen on which one avatar is put together by hand: each slot steps through the catalogue, each region
/// through its palette, and the gender and kind switch. It keeps the last look of each kind while it lives.
/// </summary>
public sealed partial class AvatarMaker : Component
{
    private const int KindCount = 2;
    private const int GenderCount = 3;

    [Authored]
    public AvatarRepository repo;

    [Authored]
    public AdditionalRepo? familyIPRepo;

    [Authored]
    public Label genderLbl;

    [Authored]
    public Label partIdLbl;

    [Authored]
    public Image btnColorBody;

    [Authored]
    public Image btnColorHead;

    [Authored]
    public Image btnColorFace;

    [Authored]
    public Image btnColorEyes;

    [Authored]
    public Image btnColorNose;

    [Authored]
    public Image btnColorFacialHair;

    [Authored]
    public Image btnColorHair;

    [Authored]
    public Image btnColorBrowHair;

    [Authored]
    public Transform avatarTransform;

    [Authored]
    public ImportExportPanel imExPanel;

    [Authored]
    public CanvasGroup facialHairCG;

    public BipedAvatarArt? avatar;
    private readonly int[] partIndices = new int[(int)AvatarRepository.AvatarPartEnum.LENGTH];
    private int genderIndex;
    private int bodyColorIndex;
    private int headColorIndex;
    private int faceColorIndex;
    private int eyeColorIndex;
    private int noseColorIndex;
    private int facialHairColorIndex;
    private int hairColorIndex;
    private int browColorIndex;
    private string lastKid = "";
    private string lastAdult = "";
    private FamilyMember.Kind currentKind;

    /// <summary>The catalogue kept across scenes, when one came before this screen's own copy, which then went.</summary>
    private AvatarRepository Repo => AvatarRepository.GetInstance() ?? repo;

    public FamilyMember.Kind CurrentKind => currentKind;

    public int GenderIndex => genderIndex;

    public int PartIndex(AvatarRepository.AvatarPartEnum slot) => partIndices[(int)slot];

    protected override void OnStart()
    {
        avatar = Instantiate(FamilyMember.Kind.ADULT);
        currentKind = FamilyMember.Kind.ADULT;
        genderIndex = 1;
        ShowGender(1);
        avatar.SetGender(1);
        // The template's look is a man's, so it is imported as one, and the label says so.
        avatar.ResetArt(initialLoad: true, gender: 1);
        imExPanel.avatar = avatar;
        lastKid = "";
        lastAdult = "";
        facialHairCG.Interactable = true;
        PaintSwatches(includeBrows: true);
    }

    private BipedAvatarArt Instantiate(FamilyMember.Kind kind) =>
        Repo.GetAvatarPrefab(kind).Spawn(avatarTransform).Require<BipedAvatarArt>();

    /// <summary>The wrap-around step through a list: forwards from the last entry gives 0, back from 0 the last.</summary>
    public static int GetNewIndex<T>(IReadOnlyList<T> collection, int currentIndex, bool next)
    {
        int i = next ? currentIndex + 1 : currentIndex - 1;
        return i < 0 ? collection.Count - 1 : i % collection.Count;
    }

    public void LoadAvatarPrefab(int kind)
    {
        SaveTemporalAvt();
        avatar = null;
        DeleteAvatar();
        var newKind = (FamilyMember.Kind)kind;
        avatar = Instantiate(newKind);
        currentKind = newKind;
        avatar.SetKind(newKind);
        imExPanel.avatar = avatar;
        switch (newKind)
        {
            case FamilyMember.Kind.ADULT:
                if (lastAdult.Length > 0)
                    avatar.Import(lastAdult, genderIndex);
                facialHairCG.Interactable = true;
                break;
            case FamilyMember.Kind.KID:
                if (lastKid.Length > 0)
                    avatar.Import(lastKid, genderIndex);
                facialHairCG.Interactable = false;
                break;
        }
    }

    /// <summary>Switches between the kid and the adult avatar.</summary>
    public void SwitchKind() => LoadAvatarPrefab(((int)currentKind + 1) % KindCount);

    public void SaveTemporalAvt()
    {
        if (!avatar.IsAlive)
            return;

        if (currentKind == FamilyMember.Kind.KID)
            lastKid = avatar.Export();
        else if (currentKind == FamilyMember.Kind.ADULT)
            lastAdult = avatar.Export();
    }

    public void DeleteAvatar()
    {
        foreach (var child in avatarTransform.Children)
            child.SceneObject.Destroy();
    }

    public void Import(string seed)
    {
        if (string.IsNullOrEmpty(seed))
        {
            Log.w("No avatar JSON seed!");
            return;
        }
        avatar?.Import(seed, genderIndex);
    }

    public void ResetArt()
    {
        if (!avatar.IsAlive)
            return;

        avatar.SetGender(1);
        avatar.ResetArt(initialLoad: true, gender: 1);
        ShowGender(1);
        PaintSwatches(includeBrows: false);
    }

    public void ToggleAnimatorController(bool active) => avatar?.ToggleAnimationController(active);

    public void SwapAnimation() => avatar?.SwapAnimation();

    private IReadOnlyList<AvatarPart> Parts(AvatarRepository.AvatarPartEnum slot) =>
        Repo.GetAvailableParts(currentKind, genderIndex, slot, includeLockedContent: true);

    private void ShowGender(int gender) =>
        genderLbl.Text = gender switch
        {
            0 => "Female",
            1 => "Male",
            _ => "Other",
        };

    /// <summary>Puts on the body of a gender: the first two bodies are a woman's and a man's, and others wear either.</summary>
    private void PutOnBody()
    {
        var bodies = Parts(AvatarRepository.AvatarPartEnum.BODY);
        int index = genderIndex == 2 ? Rng.Range(0, 2) : genderIndex;
        if (avatar.IsAlive && index < bodies.Count)
            avatar.SwapPart(AvatarRepository.AvatarPartEnum.BODY, bodies[index]);
        ShowGender(genderIndex);
    }

    public void GenderSwap(bool next)
    {
        genderIndex = next ? (genderIndex + 1) % GenderCount : (genderIndex + GenderCount - 1) % GenderCount;
        PutOnBody();
        avatar?.SetGender(genderIndex);
    }
}
