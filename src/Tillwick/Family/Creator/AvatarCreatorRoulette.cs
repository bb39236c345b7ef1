/*
 * Draws random looks for one family member at a steady interval, then slows and halts on request.
 * SetUp waits for the services, picks the member and spawns its art; until that succeeds, OnUpdate
 * does nothing. From then on OnUpdate draws by a timer, and once StopRoulette has raised its flag,
 * Slow stretches the interval frame by frame until it freezes the look, zooms in and shows the
 * edit button. GoToNextScene stores the look on show before it loads the creator.
 */
using MardoviUtils;
using Tillwick.App.Navigation;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Family.Creator;

/// <summary>
/// Spins random looks for the new member, one a second, slows to a stop when asked, frames the result and offers to
/// go on into the creator.
/// </summary>
public sealed class AvatarCreatorRoulette : Component
{
    public const string CONTINUE_DESCR = "AVATARCREATOR_ROULETTECONTINUEDESCR_TXT";

    private static readonly HashSet<AvatarRepository.AvatarPartEnum> s_KeepGlasses =
    [
        AvatarRepository.AvatarPartEnum.GLASSES,
    ];

    /// <summary>
    /// Both rigs must be assigned: SetUp switches each of them on or off and keeps the one that
    /// fits the member's kind.
    /// </summary>
    [Authored]
    public AC_ZoomController adultAvatar;

    [Authored]
    public AC_ZoomController kidAvatar;

    [Authored]
    public float rouletteSpeed = 1f;

    /// <summary>
    /// Multiplies the normal gap at the end of the slowing: with speed 1 and factor 10 it grows
    /// from 1 second to 10.
    /// </summary>
    [Authored]
    public float breakFactor = 10f;

    [Authored]
    public Curve rouletteStopCurve = Curve.Linear(0f, 0f, 1f, 1f);

    [Authored]
    public float rouletteBreakDuration = 4f;

    [Authored]
    public IText? nameLabel;

    [Authored]
    public IText? commentLabel;

    [Authored]
    public SceneObject? editButton;

    [Authored]
    public bool includeLockedContent;

    private FamilyMember? newMember;
    private AvatarArt? avatarArt;
    private AC_ZoomController? rig;
    private float rouletteFrequency;
    private float zoomDuration;
    private bool rouletteStopping;
    private bool rouletteStopped;
    private bool waitingForZoomToEnd;
    private float newAvatarTimer;
    private float stopTimer;
    private float zoomTimer;

    /// <summary>Seconds between two looks now.</summary>
    public float RouletteFrequency => rouletteFrequency;

    public bool IsStopped => rouletteStopped;

    public AvatarArt? AvatarArt => avatarArt;

    protected override void OnStart() => StartRoutine(SetUp());

    private IEnumerator<Wait> SetUp()
    {
        // The member and the catalogue are read only after this wait. What follows runs without
        // another pause, so OnUpdate never meets a half-prepared avatar.
        yield return Services.WaitForInit();
        var family = FamilyInfoManager.GetInstance();
        // Opened straight from the developer's list, it spins for a new kid, as the creator would make.
        if (family is not null && family.GetTemporaryMember() is null && family.GetCurrentMember() is null)
            family.SetTemporaryMember(AvatarCreatorController.GenerateDefaultMember(FamilyMember.Kind.KID));
        // A member still being made takes precedence over the one already current.
        newMember = family?.GetTemporaryMember() ?? family?.GetCurrentMember();
        if (newMember is null || AvatarRepository.GetInstance() is not { } repo)
        {
            Log.e("The roulette has no member or catalogue to show.");
            // Leaves avatarArt and rig null, which keeps OnUpdate idle for good.
            yield break;
        }

        nameLabel?.Text = LocalizationUtility.Localize(newMember.name) ?? newMember.name;
        bool kid = newMember.kind == FamilyMember.Kind.KID;
        adultAvatar.SceneObject.SetActive(!kid);
        kidAvatar.SceneObject.SetActive(kid);
        rig = kid ? kidAvatar : adultAvatar;
        var art = repo.GetAvatarPrefab(newMember.kind).Spawn(rig.Transform).Require<AvatarArt>();
        art.Transform.LocalPosition = Vector3.Zero;
        art.SetGender(newMember.gender);
        art.ResetArt(initialLoad: false, newMember.gender);
        avatarArt = art;
        zoomDuration = rig.duration;
        rouletteFrequency = 1f / rouletteSpeed;
        editButton?.SetActive(false);
    }

    /// <summary>
    /// Only raises a flag, so it may be called before SetUp is done; the slowing starts with the
    /// first update that has an avatar.
    /// </summary>
    public void StopRoulette() => rouletteStopping = true;

    protected override void OnUpdate()
    {
        if (avatarArt is null || rig is null)
            return;

        if (!rouletteStopped)
        {
            if (newAvatarTimer < rouletteFrequency)
            {
                newAvatarTimer += Time.Delta;
            }
            else
            {
                if (avatarArt is BipedAvatarArt biped)
                    biped.RandomizeAvatar(includeLockedContent, s_KeepGlasses);
                else
                    avatarArt.RandomizeAvatar(includeLockedContent);
                // Starts again from zero rather than carrying the overshoot, so a gap lasts at
                // least rouletteFrequency and a long frame never causes two draws.
                newAvatarTimer = 0f;
            }
        }
        // Runs after the draw above, so a look may still change in the frame that stops the
        // roulette, but not later.
        if (rouletteStopping && !rouletteStopped)
            Slow();
        else if (waitingForZoomToEnd)
            waitingForZoomToEnd = (zoomTimer += Time.Delta) <= zoomDuration;
    }

    /// <summary>The gaps grow from one over the speed to the break factor over it, along the curve.</summary>
    private void Slow()
    {
        // The clamp keeps a curve that overshoots from pushing the gap outside its two ends.
        float f = Math.Clamp(rouletteStopCurve.Evaluate(stopTimer / rouletteBreakDuration), 0f, 1f);
        // With speed 1, factor 10, a straight curve and 4 seconds, two seconds in gives f = 0.5
        // and a gap of 1 + 9 * 0.5 = 5.5 seconds.
        rouletteFrequency = 1f / rouletteSpeed + (breakFactor / rouletteSpeed - 1f / rouletteSpeed) * f;
        stopTimer += Time.Delta;
        if (stopTimer / rouletteBreakDuration <= 1f)
            return;

        rouletteStopped = true;
        waitingForZoomToEnd = true;
        // The face is framed only while its tracking target is alive; otherwise the whole body is.
        rig!.DoZoom(rig.faceTracking.IsAlive ? AC_ZoomController.ZoomType.FACE : AC_ZoomController.ZoomType.BODY);
        editButton?.SetActive(true);
        commentLabel?.Text = LocalizationUtility.Localize(CONTINUE_DESCR) ?? CONTINUE_DESCR;
    }

    /// <summary>Keeps the look drawn for the family, which the creator does not read, and opens the creator.</summary>
    public void GoToNextScene()
    {
        // Without a family or an avatar nothing is stored, yet the creator still opens.
        if (FamilyInfoManager.GetInstance() is { } family && avatarArt is not null)
        {
            family.randomSaved = true;
            family.randomSeed = avatarArt.Export();
        }
        ScenesManager.GetInstance()?.LoadScene(ScenesManager.Scenes.AVATAR_CREATOR_EDITOR);
    }

    public void KeepRandomToggleChange(bool keep) { }
}
