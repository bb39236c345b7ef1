using System.Globalization;
using MardoviUtils;
using Tillwick.App.Config;
using Tillwick.App.Widgets;
using Tillwick.FaceCam.Tracking;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Avatars.Heads;
using Tillwick.Family.Creator;
using Tillwick.Family.Members;
using Tillwick.KidHome.Carousel;
using Tillwick.KidHome.Controller;
using Tillwick.KidHome.Helpers;
using Tillwick.Toolkit.Pointers;

namespace Tillwick.KidHome.Room;

/// <summary>
/// The home's stage: it stands the family on the avatar pivots, plays their idles, frames the one tapped for a
/// close-up, lets the child swipe from one to the next there, and points at one avatar once a run to invite a tap.
/// </summary>
public sealed partial class KidSideHome
    : Component,
        IDragAxisLockable,
        IPointerDownHandler,
        IPointerUpHandler,
        IPotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    private const float HiddenHeight = 1000f;
    private static readonly int EnterAvtHash = Animator.Hash("EnterAvt");
    private static readonly int IdleIdHash = Animator.Hash("IdleId");
    private static readonly int PlayHash = Animator.Hash("Play");
    private static readonly int EnterHash = Animator.Hash("Enter");
    private static readonly int ExitHash = Animator.Hash("Exit");
    private static readonly int[] PivotsWithoutHint = [7, 1, 5, 6];

    [Authored]
    public float tapMeTimer = 15f;

    [Authored]
    private Animator? tapMePopUpAnimator;

    [Authored]
    private Vector3 kidTapMePopUpOffset = new(0f, 2.6f, 0f);

    [Authored]
    private Vector3 adultTapMePopUpOffset = new(0f, 3.6f, 0f);

    [Authored]
    public List<HomeAvatarPivot> avatarParent = [];

    [Authored]
    public IdleAnimator adultAnimatorController = null!;

    [Authored]
    public IdleAnimator kidAnimatorController = null!;

    /// <summary>Sparkles over an avatar at each tap, so that every touch answers.</summary>
    [Authored]
    private ObjectTemplate? tapSparkle;

    [Authored]
    private Transform? introCam;

    [Authored]
    private Transform? camAvatar;

    [Authored]
    private float cameraMoveSeconds = 0.5f;

    [Authored]
    private Vector3 cameraAdultAvatarOffset = new(0f, 2.3f, -6f);

    [Authored]
    private Vector3 cameraKidAvatarOffset = new(0f, 1.7f, -4.8f);

    [Authored]
    private KidSideController kidSideController = null!;

    /// <summary>
    /// A press on an avatar goes on to the floor behind the ring, so that a drag begun there does what one on the
    /// floor would: a sideways drag turns the ring, a steep one slides the home, and in a close-up either swipes.
    /// </summary>
    [Authored]
    private CarouselDragSurface dragRelay = null!;

    /// <summary>The avatars away from the front show one flat head picture each in place of their many head parts.</summary>
    [GameDesignParam("PERFORMANCE")]
    public static bool ALLOW_HOME_AVATAR_LOD = true;

    /// <summary>Told which member the close-up shows, so that its edit button opens the editor on that member.</summary>
    [Authored]
    private MemberSelection? memberSelection;

    /// <summary>The face camera's view of the selected avatar, where faces can be tracked.</summary>
    [Authored]
    private HomeFaceTrack? homeFaceTrack;

    public static bool showedTapMePopUp;

    private float tapMeCounter;
    private readonly List<int> adultPlayIndices = [];
    private readonly List<int> kidPlayIndices = [];
    private int adultPlayIndicesIndex;
    private int kidPlayIndicesIndex;
    private readonly List<HomeAvatarPivot> usedPivots = [];
    private readonly List<HomeAvatarPivot> browseOrder = [];
    private Action changeFirstAvatarIdleAction = static () => { };
    private bool isolatedAvatar;
    private int selectedMemberId = -1;
    private HomeAvatarPivot? selectedAvatarParent;
    private int centerMemberId = -1;
    private HomeAvatarPivot? centerAvatarParent;
    private HeadCaptureCamera? headCapture;

    // A festive outfit changes what a member wears and leaves who the member is: the face and its features stay.
    private static readonly HashSet<AvatarRepository.AvatarPartEnum> SeasonKeeps =
    [
        AvatarRepository.AvatarPartEnum.FACE,
        AvatarRepository.AvatarPartEnum.HAIR,
        AvatarRepository.AvatarPartEnum.FACIAL_HAIR,
        AvatarRepository.AvatarPartEnum.MOUTH,
        AvatarRepository.AvatarPartEnum.NOSE,
        AvatarRepository.AvatarPartEnum.EYE,
        AvatarRepository.AvatarPartEnum.BROW,
    ];

    public KidSideController KidSideController => kidSideController;

    public bool CanSwipeAvatars => kidSideController.IsInZoomState;

    public int SelectedMemberId => selectedMemberId;

    static KidSideHome() => RemoteGameDesign.ProcessStaticParams(typeof(KidSideHome));

    protected override void OnStart()
    {
        headCapture = Stage.Find<HeadCaptureCamera>();
        kidSideController.CarouselState.AddEnterAction(OnCarouselEntered);
        FillIndices(kidPlayIndices, kidAnimatorController.idlesCount);
        FillIndices(adultPlayIndices, adultAnimatorController.idlesCount);

        if (FamilyInfoManager.GetInstance() is not { } family)
        {
            Log.e("FamilyInfoManager unavailable.");
            return;
        }

        int[] order = family.GetMembersUseOrder(autofill: true);
        int count = Math.Min(avatarParent.Count, order.Length);
        for (int p = 0; p < count; p++)
            PlaceMember(family, avatarParent[p], p, order[p]);
    }

    private static void FillIndices(List<int> indices, int count)
    {
        indices.Clear();
        for (int i = 0; i < count; i++)
            indices.Add(i);
        GeneralTools.Shuffle(indices);
    }

    private void PlaceMember(FamilyInfoManager family, HomeAvatarPivot pivot, int position, int memberId)
    {
        if (family.GetMember(memberId) is not { } member)
        {
            Log.e(
                "Trying to show an avatar on Home from shuffledMembers on index "
                    + position.ToString(CultureInfo.InvariantCulture)
                    + " but this member is null"
            );
            return;
        }

        if (pivot != centerAvatarParent && Array.IndexOf(PivotsWithoutHint, position) < 0)
            usedPivots.Add(pivot);

        bool intro = position == 0 && kidSideController.IsInIntro;
        if (pivot.SetAvatar(member) is not { } avatar)
            return;

        switch (member.kind)
        {
            case FamilyMember.Kind.ADULT:
                SetupAvatar(
                    pivot,
                    member,
                    adultAnimatorController,
                    adultPlayIndices,
                    ref adultPlayIndicesIndex,
                    !intro
                );
                break;
            case FamilyMember.Kind.KID:
                SetupAvatar(pivot, member, kidAnimatorController, kidPlayIndices, ref kidPlayIndicesIndex, !intro);
                break;
            default:
                Log.w("KidSideHome: Member kind not implemented");
                break;
        }

        if (intro)
            changeFirstAvatarIdleAction = () =>
            {
                AdvanceHashAndTriggerAnim(member.kind, avatar);
                avatar.GetAnimator()?.SetTrigger(PlayHash);
            };
    }

    private void SetupAvatar(
        HomeAvatarPivot pivot,
        FamilyMember member,
        IdleAnimator idle,
        List<int> indices,
        ref int readIndex,
        bool autoPlayAnimation
    )
    {
        var avatar = pivot.avatarArt!;
        var outfit = DressForSeason(member, avatar);
        int variation = indices.Count > 0 ? indices[readIndex % indices.Count] : 0;
        pivot.SetAvatarAnimatorController(idle.controller, variation);
        if (FamilyInfoManager.GetInstance() is { createdAvatar: true } family)
        {
            family.createdAvatar = false;
            if (autoPlayAnimation)
            {
                avatar.GetAnimator()?.SetTrigger(EnterAvtHash);
                AdvanceHashAndTriggerAnim(member.kind, avatar);
            }
        }
        else if (autoPlayAnimation)
        {
            AdvanceHashAndTriggerAnim(member.kind, avatar);
            avatar.GetAnimator()?.SetTrigger(PlayHash);
        }

        if (ALLOW_HOME_AVATAR_LOD)
            avatar.GetAvatarLOD()?.LoadHeadLODSprite(member, outfit);
        if (centerAvatarParent is null)
        {
            centerMemberId = member.id;
            centerAvatarParent = pivot;
        }
        else if (ALLOW_HOME_AVATAR_LOD)
        {
            avatar.GetAvatarLOD()?.SetHeadLODEnabled(true);
        }
        avatar.SetOnTapBehaviour(() => OnAvatarTapped(pivot));
    }

    /// <summary>
    /// In a festive season a member of the family's own wears the season's outfit, and its flat head is captured
    /// afresh so that it wears the season's hat too; a head captured in another season's outfit is captured again in
    /// this one, so that no hat outlives its season. The preset family keeps its own look. Returns the season whose
    /// outfit the member wears.
    /// </summary>
    private SeasonCategory DressForSeason(FamilyMember member, AvatarArt avatar)
    {
        var season = Services.GetInstance().remoteConfigData?.current_season ?? SeasonCategory.Standard;
        if (member.IsPreset || avatar is not BipedAvatarArt biped)
            return SeasonCategory.Standard;

        bool festive = season != SeasonCategory.Standard;
        if (festive)
        {
            biped.SeasonizeAvatar(includeLockedContent: true, SeasonKeeps, season);
            biped.DressBodyForSeason(season);
        }
        if (!ALLOW_HOME_AVATAR_LOD || headCapture is null)
            return season;

        // Each festive visit draws a new outfit; a plain head is kept until its season no longer matches.
        if (festive || AvatarLOD.CachedHeadSeason(member) is { } cached && cached != season)
        {
            // The capture draws the head at once and reads the picture back later, so the body may come back at once.
            biped.SetHeadOnlyMode(disableHoodie: false);
            headCapture.CaptureHeadSprite(member, biped, season);
            biped.ResetHeadOnlyMode();
        }
        return season;
    }

    /// <summary>Takes the next idle variation of the avatar's kind and reshuffles that kind's list.</summary>
    private void AdvanceHashAndTriggerAnim(FamilyMember.Kind kind, AvatarArt avatar)
    {
        int variation = kind switch
        {
            FamilyMember.Kind.ADULT => NextVariation(adultPlayIndices, ref adultPlayIndicesIndex),
            FamilyMember.Kind.KID => NextVariation(kidPlayIndices, ref kidPlayIndicesIndex),
            _ => 0,
        };
        avatar.GetAnimator()?.SetInt(IdleIdHash, variation);
    }

    private static int NextVariation(List<int> indices, ref int readIndex)
    {
        if (indices.Count == 0)
            return 0;

        readIndex = (readIndex + 1) % indices.Count;
        int variation = indices[readIndex];
        GeneralTools.Shuffle(indices);
        return variation;
    }

    public void OnPointerDown(PointerEvent e) => dragRelay.OnPointerDown(e);

    public void OnPointerUp(PointerEvent e) => dragRelay.OnPointerUp(e);

    public void OnPotentialDrag(PointerEvent e) => dragRelay.OnPotentialDrag(e);

    public void OnBeginDrag(PointerEvent e) => dragRelay.OnBeginDrag(e);

    public void OnDrag(PointerEvent e) => dragRelay.OnDrag(e);

    public void OnEndDrag(PointerEvent e) => dragRelay.OnEndDrag(e);

    public void ChangeFirstAvatarIdle() => changeFirstAvatarIdleAction();

    public AvatarArt? GetFirstAvatar() => avatarParent.Count > 0 ? avatarParent[0].avatarArt : null;

    public AvatarArt? GetSelectedAvatar() => selectedAvatarParent?.avatarArt;

    private void OnAvatarTapped(HomeAvatarPivot pivot)
    {
        if (pivot.avatarArt is not { } avatar)
            return;

        selectedAvatarParent = pivot;
        if (ALLOW_HOME_AVATAR_LOD)
            avatar.GetAvatarLOD()?.SetHeadLODEnabled(false);
        bool silent = avatar.nextTapIsSilent;
        tapSparkle?.Spawn(avatar.GetHeadTransform().Position, null);
        if (pivot.avID == selectedMemberId)
        {
            if (!silent)
                Audio.Post("sfx_ui_avatar_click", avatar.SceneObject);
            AdvanceHashAndTriggerAnim(pivot.avatarKind, avatar);
            avatar.GetAnimator()?.SetTrigger(PlayHash);
        }
        else if (selectedMemberId != -1 && !silent)
        {
            Audio.Post("sfx_ui_avatar_change", avatar.SceneObject);
        }
        avatar.nextTapIsSilent = false;

        CenterCamera(avatar, instant: !kidSideController.IsInZoomState);
        kidSideController.MemberClick();
        selectedMemberId = pivot.avID;
        memberSelection?.selectedMemberId = selectedMemberId;
        HideTapMeHint();
    }

    /// <summary>Frames the avatar for the close-up: the zoom rig eases there, or jumps when asked to.</summary>
    public void CenterCamera(AvatarArt avatar, bool instant)
    {
        var pivot = PivotOf(avatar);
        var offset = pivot?.avatarKind == FamilyMember.Kind.KID ? cameraKidAvatarOffset : cameraAdultAvatarOffset;
        var target = avatar.Transform.Position with { Y = (pivot?.Transform.Position.Y ?? 0f) } + offset;
        if (introCam.IsAlive)
            introCam!.Position = target;
        if (!camAvatar.IsAlive)
            return;

        Tween.KillAll(camAvatar!.SceneObject);
        if (instant)
        {
            camAvatar.Position = target;
            OnCloseUpFramed();
        }
        else
        {
            camAvatar.TweenPosition(target, cameraMoveSeconds).WithEase(Ease.InOutSine).OnComplete(OnCloseUpFramed);
        }
    }

    /// <summary>Once the close-up has framed its avatar, the others go flat again.</summary>
    private void OnCloseUpFramed()
    {
        if (!ALLOW_HOME_AVATAR_LOD)
            return;

        foreach (var pivot in avatarParent)
            if (pivot != selectedAvatarParent && pivot != centerAvatarParent)
                pivot.avatarArt?.GetAvatarLOD()?.SetHeadLODEnabled(true);
    }

    /// <summary>Back from a close-up, every avatar but the one in the middle goes flat.</summary>
    private void OnCarouselEntered()
    {
        if (kidSideController.IsInZoomState)
            SetAllAvatarsLOD(true);
    }

    /// <summary>Flat heads on or off for the whole family; the avatar in the middle always keeps its own head.</summary>
    public void SetAllAvatarsLOD(bool enabled)
    {
        if (!ALLOW_HOME_AVATAR_LOD)
            return;

        foreach (var pivot in avatarParent)
            if (pivot != centerAvatarParent)
                pivot.avatarArt?.GetAvatarLOD()?.SetHeadLODEnabled(enabled);
    }

    private HomeAvatarPivot? PivotOf(AvatarArt avatar)
    {
        foreach (var pivot in avatarParent)
            if (pivot.avatarArt == avatar)
                return pivot;
        return null;
    }

    public void SelectCenterAvatar()
    {
        selectedMemberId = centerMemberId;
        memberSelection?.selectedMemberId = selectedMemberId;
        selectedAvatarParent = centerAvatarParent;
        if (centerAvatarParent?.avatarArt is { } avatar)
            CenterCamera(avatar, instant: true);
    }

    /// <summary>
    /// The face camera shows the selected avatar; with face tracking the face view takes it too, silently, its head
    /// centred on the selected spot's origin.
    /// </summary>
    public void LinkAvatar(bool withFT)
    {
        if (!withFT || homeFaceTrack is not { } view || selectedAvatarParent?.avatarArt is not BipedAvatarArt avatar)
            return;
        view.LinkAvatarSilently(avatar);
        view.headCenterAdult = selectedAvatarParent.faceTrackOrigin;
        view.headCenterKid = selectedAvatarParent.faceTrackOrigin;
    }
}
