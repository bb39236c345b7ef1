/*
 * Runs one editing session, from the scene's start to the return home. Open waits for the
 * services, picks the member, spawns its avatar on the matching rig and sets up the parts panel;
 * the panels appear at the end of that frame. Chosen parts and colours change only the spawned
 * avatar, while name and gender go into the member at once, so leaving unsaved has to put those
 * two back. Done exports the avatar into the member's seed, raises the created or edited event and
 * goes home after a second. Saving, leaving and deleting all set one flag that shuts out a second
 * ending.
 */
using MardoviUtils;
using Tillwick.App.Navigation;
using Tillwick.FaceCam.Availability;
using Tillwick.Family.Avatars.Catalogue;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Avatars.Parts;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Events;
using Tillwick.Toolkit.Sfx;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Family.Creator;

/// <summary>
/// The avatar creator: shows the member being made or edited on the rig of its kind, applies what the panels choose,
/// and on done writes the look into the member, tells the family and returns home.
/// </summary>
public sealed partial class AvatarCreatorController : Singleton<AvatarCreatorController>
{
    public const string SAVE_KEY = "AVATARCREATOR";
    /// <summary>
    /// Handed to the storage with the key; APP_VERSION is separate and only stamped inside the
    /// record.
    /// </summary>
    public const int SAVE_VERSION = 1;
    public const string APP_VERSION = "1.0.7";

    private static readonly int goToPartsPanelHash = Animator.Hash("ToParts");
    private static readonly int goToPartsInstant = Animator.Hash("ToPartsInstant");
    private static readonly int goToButtonsPanelHash = Animator.Hash("ToOptions");

    /// <summary>The storage a test gives; otherwise the app's.</summary>
    internal static IPersistentStorage? Storage { get; set; }

    [Authored]
    public bool switchToOptions;

    [Authored]
    public TimerTrigger? randomSpinner;

    [Authored]
    public SceneObject? deleteButton;

    [Authored]
    public Transform adultAvatar;

    [Authored]
    public Transform kidAvatar;

    [Authored]
    public Transform auxAvatar;

    [Authored]
    public AnimatorController? adultController;

    [Authored]
    public AnimatorController? kidController;

    [Authored]
    public IText? avatarName;

    [Authored]
    public ACFaceTrack? avatarCreatorFaceTrack;

    [Authored]
    public AvatarMakerOptionsPanel partsPanel;

    [Authored]
    public Animator? panelsAnimator;

    [Authored]
    public CanvasGroup? canvasGroup;

    [Authored]
    public string setAccesesorySFX = "sfx_avatareditor_accessory";

    [Authored]
    public string setAvatarFeatureSFX = "sfx_avatareditor_feature";

    [Authored]
    public string failSFX = "sfx_ui_button_locked";

    private Memento? _memento;
    private FamilyInfoManager? fiMan;
    private AvatarRepository? repo;
    /// <summary>
    /// The member being worked on, an existing one included, whatever the field's name says. An id
    /// of -1 marks one the family does not hold yet.
    /// </summary>
    private FamilyMember? newMember;
    private AvatarArt? avatarArt;
    private ParticlesSpawnerAvatarCreator? particlesSpawner;
    private bool inPartMenu;
    /// <summary>
    /// Raised at the end of ShowPanels; until then random looks and hops are ignored.
    /// </summary>
    private bool panelsVisible;
    /// <summary>
    /// Raised once the tracking has been given its avatar and controllers; from then on changes of
    /// state go straight to it.
    /// </summary>
    private bool faceTrackStarted;
    /// <summary>
    /// Raised by saving, by leaving and by deleting, and not lowered again here, as each of them
    /// ends in a scene change.
    /// </summary>
    private bool saving;
    /// <summary>
    /// The zoom of the rig in use, none until the avatar is configured; face tracking cannot start
    /// without it.
    /// </summary>
    private AC_ZoomController? zoomController;

    // An edit changes the live member in place; leaving without saving puts these back.
    private string? originalName;
    private int originalGender;

    public AvatarArt? AvatarArt => avatarArt;

    public AvatarArt? AuxAvatarArt { get; set; }

    public FamilyMember? Member => newMember;

    public bool InPartMenu => inPartMenu;

    public bool IsSaving => saving;

    /// <summary>
    /// Loaded on first use and kept, so reads and changes of the preference work on the same
    /// object.
    /// </summary>
    private Memento memento => _memento ??= LoadMemento();

    public static FamilyMember GenerateDefaultMember(FamilyMember.Kind kind) =>
        Creation.AvatarCreation.GenerateDefaultMember(kind);

    /// <summary>
    /// The panels are made transparent before anything is set up, and ShowPanels makes them visible
    /// again.
    /// </summary>
    protected override void OnWake()
    {
        // Found in the scene on first use rather than registered here, as the base would.
        if (canvasGroup.IsAlive)
            canvasGroup.Alpha = 0f;
        particlesSpawner = Get<ParticlesSpawnerAvatarCreator>();
    }

    protected override void OnStart() => StartRoutine(Open());

    private IEnumerator<Wait> Open()
    {
        // The storage, family and catalogue used below come from the services, so nothing may be
        // asked of them earlier.
        yield return Services.WaitForInit();
        Audio.SetState("navigation", "avatar_editor");
        // Read only for its effect: the record is loaded and stamped with the version at opening,
        // not at the first question about face tracking.
        _ = memento;
        // Started on its own and held until the end of the frame. The rest of this routine does
        // not wait again, so the avatar and zoom controller are there by then.
        if (FaceTracking.IsFaceTrackingSupported())
            StartRoutine(StartFaceTrackingAfterFrame());

        fiMan = FamilyInfoManager.GetInstance();
        repo = AvatarRepository.GetInstance();
        if (fiMan is null || repo is null)
        {
            Log.e("The avatar creator has no family or catalogue to work on.");
            yield break;
        }

        // Opened with no member chosen, as a launch straight into it is, the creator makes a kid.
        if (fiMan.GetTemporaryMember() is null && fiMan.GetCurrentMember() is null)
            fiMan.SetTemporaryMember(GenerateDefaultMember(FamilyMember.Kind.KID));
        // A temporary member goes before the current one, so a member in the making wins over one
        // already chosen. The lines above make sure that one of the two exists.
        newMember = fiMan.GetTemporaryMember() ?? fiMan.GetCurrentMember()!;

        originalName = newMember.name;
        originalGender = newMember.gender;
        ConfigureAvatarCreator();
        // A member with id -1 is not in the family yet, so there is nothing to delete.
        deleteButton?.SetActive(newMember.id != -1);
        Services.GetInstance().SetBackKeyAction(GoBackButton);
    }

    private void ConfigureAvatarCreator()
    {
        var member = newMember!;
        bool kid = member.kind == FamilyMember.Kind.KID;
        adultAvatar.SceneObject.SetActive(!kid);
        kidAvatar.SceneObject.SetActive(kid);
        var parent = kid ? kidAvatar : adultAvatar;

        zoomController = (member.kind == FamilyMember.Kind.ADULT ? adultAvatar : kidAvatar).Get<AC_ZoomController>();
        zoomController?.Enabled = true;

        var art = repo!.GetAvatarPrefab(member.kind).Spawn(parent).Require<AvatarArt>();
        art.Transform.LocalPosition = Vector3.Zero;
        avatarArt = art;
        art.SetGender(member.gender);
        // Without a seed there is no look to restore, so the art is reset for the gender and given
        // a random clothes colour; otherwise the seed decides the whole look.
        if (string.IsNullOrEmpty(member.avatarSeed))
        {
            art.ResetArt(initialLoad: true, member.gender);
            RandomizeBodyColor();
        }
        else
        {
            art.Import(member.avatarSeed, member.gender);
        }

        if ((kid ? kidController : adultController) is { } controller)
            art.SetAnimator(controller);
        art.ToggleAnimationController(true);
        avatarName?.Text = NameShown(member.name);

        // The tints this class gives out are white until avatarArt is set, so the panel is set up
        // after the avatar.
        partsPanel.SetUp();
        // Inactive as well as transparent until ShowPanels runs, so the panels take no part in the
        // frame that builds them.
        canvasGroup?.SceneObject.SetActive(false);
        StartRoutine(ShowPanels());
    }

    private IEnumerator<Wait> ShowPanels()
    {
        yield return Wait.EndOfFrame;
        if (canvasGroup.IsAlive)
        {
            canvasGroup.Alpha = 1f;
            canvasGroup.SceneObject.SetActive(true);
        }
        if (switchToOptions)
            SelectedOption(instant: true);
        panelsVisible = true;
    }

    /// <summary>A new member's hood and hoodie share a colour drawn from the clothes' palette, never its first.</summary>
    private void RandomizeBodyColor()
    {
        var colours = repo!.GetAvailableColors(AvatarRepository.AvatarPartEnum.BODY);
        // The first colour is left out of the draw, so a palette of one offers nothing and the
        // reset art keeps its colours; with two, only index 1 can come up.
        if (colours.Count < 2)
            return;

        var colour = colours[Rng.Range(1, colours.Count)];
        avatarArt!.SwapColor(AvatarRepository.AvatarPartEnum.HEAD, colour, null);
        avatarArt.SwapColor(AvatarRepository.AvatarPartEnum.BODY, colour, null);
    }

    public void SelectedOption() => SelectedOption(instant: false);

    public void SelectedOption(bool instant)
    {
        inPartMenu = true;
        panelsAnimator?.SetTrigger(instant ? goToPartsInstant : goToPartsPanelHash);
    }

    public void BackToOptionsPanel()
    {
        inPartMenu = false;
        // Back now belongs to the outer menu again, where it asks about saving instead of closing
        // a panel.
        Services.GetInstance().SetBackKeyAction(GoBackButton);
        // A trigger stays set until a transition uses it; one left over from opening the parts
        // would send the panels straight back.
        panelsAnimator?.ResetTrigger(goToPartsPanelHash);
        panelsAnimator?.SetTrigger(goToButtonsPanelHash);
    }

    public void RandomizeAvatar()
    {
        // Randomising needs the two-legged avatar's own methods, so any other art is left as it
        // is. Locked parts may come up in the draw too.
        if (!panelsVisible || saving || avatarArt is not BipedAvatarArt biped)
            return;

        biped.ResetAndRandomize(includeLockedContent: true);
        SFXManager.GetInstance()?.PlayInLayer(setAvatarFeatureSFX, true);
        particlesSpawner?.SpawnParticles(biped.GetPartPosition(AvatarRepository.AvatarPartEnum.HEAD));
    }

    /// <summary>
    /// Puts a part on the avatar alone; the member learns of it only when Done exports the seed. An
    /// id the catalogue does not know changes nothing.
    /// </summary>
    public void SetPart(AvatarRepository.AvatarPartEnum slot, string id)
    {
        if (avatarArt is null || repo?.GetPartById(id) is not { } part)
            return;

        avatarArt.SwapPart(slot, part);
        bool headAccessory =
            slot
            is AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_CENTER
                or AvatarRepository.AvatarPartEnum.HEAD_ACC_TOP_SIDE
                or AvatarRepository.AvatarPartEnum.HEAD_ACC_SIDE;
        // The accessory has already been put on, but a hood that hides accessories keeps it from
        // showing. The locked sound then answers the press, with no particles.
        if (
            headAccessory
            && avatarArt.GetCurrentPart(AvatarRepository.AvatarPartEnum.HEAD) is AvatarHead { hideAccesories: true }
        )
        {
            SFXManager.GetInstance()?.PlayInLayer(failSFX, true);
            return;
        }

        // The sound trails the swap by 0.15 seconds, while the particles come at once.
        StartRoutine(PlayLater(setAvatarFeatureSFX, 0.15f));
        particlesSpawner?.SpawnParticles(avatarArt.GetPartPosition(slot));
    }

    private static IEnumerator<Wait> PlayLater(string sfx, float seconds)
    {
        yield return Wait.Seconds(seconds);
        SFXManager.GetInstance()?.PlayInLayer(sfx, true);
    }

    /// <summary>The hood and the hoodie always share one colour.</summary>
    public void SetPartColor(AvatarRepository.AvatarPartEnum slot, Color colour)
    {
        if (avatarArt is null)
            return;

        // The partner slot is coloured directly and not through this method, which would call
        // itself back and forth. Choosing red for HEAD colours BODY, then HEAD, and ends in one
        // sound and one burst of particles.
        if (slot == AvatarRepository.AvatarPartEnum.HEAD)
            avatarArt.SwapColor(AvatarRepository.AvatarPartEnum.BODY, colour, null);
        else if (slot == AvatarRepository.AvatarPartEnum.BODY)
            avatarArt.SwapColor(AvatarRepository.AvatarPartEnum.HEAD, colour, null);
        avatarArt.SwapColor(slot, colour, null);
        ColourChanged(slot);
    }

    public void SetPartColor(AvatarRepository.AvatarPartEnum slot, Color colour, Color second)
    {
        if (avatarArt is null)
            return;

        // Colours the given slot alone; the pairing of hood and hoodie belongs to the one-colour
        // form.
        avatarArt.SwapColor(slot, colour, second, null);
        ColourChanged(slot);
    }

    private void ColourChanged(AvatarRepository.AvatarPartEnum slot)
    {
        // Comes after the swap, so that buttons tinted by the avatar's colours find the new ones.
        foreach (var button in Stage.FindAll<AvatarPartBtn>())
            button.UpdateTint();
        SFXManager.GetInstance()?.PlayInLayer(setAccesesorySFX, true);
        particlesSpawner?.SpawnParticles(avatarArt!.GetPartPosition(slot));
    }

    /// <summary>The colour a slot wears now, which its part buttons show their pictures in.</summary>
    public Color IconTint(AvatarRepository.AvatarPartEnum slot)
    {
        if (avatarArt is not BipedAvatarArt biped)
            return Color.White;

        var hair = biped.GetHairPC();
        // One side speaks for a pair: eyes and brows are read from the left. Cheeks take the
        // face's colour, and a slot not listed, such as MOUTH, gets white, which leaves its
        // picture untinted.
        return slot switch
        {
            AvatarRepository.AvatarPartEnum.HEAD => biped.GetHeadColor(),
            AvatarRepository.AvatarPartEnum.BODY => biped.GetMainColor(),
            AvatarRepository.AvatarPartEnum.HAIR => hair.GetMainColor(),
            AvatarRepository.AvatarPartEnum.FACE or AvatarRepository.AvatarPartEnum.CHEEK =>
                biped.facePC.GetMainColor(),
            AvatarRepository.AvatarPartEnum.EYE => biped.leftEyePC.GetMainColor(),
            AvatarRepository.AvatarPartEnum.BROW => biped.leftBrowPC.GetMainColor(),
            AvatarRepository.AvatarPartEnum.NOSE => biped.nosePC.GetMainColor(),
            AvatarRepository.AvatarPartEnum.FACIAL_HAIR => biped.facialHairPC.GetMainColor(),
            AvatarRepository.AvatarPartEnum.GLASSES => biped.glassesPC.GetMainColor(),
            _ => Color.White,
        };
    }

    /// <summary>The second colour of a slot's pictures: the hair's own, else the white of the drawings.</summary>
    public Color IconSecondTint(AvatarRepository.AvatarPartEnum slot) =>
        slot == AvatarRepository.AvatarPartEnum.HAIR && avatarArt is BipedAvatarArt biped
            ? biped.GetHairPC().GetSecondColor()
            : Color.White;

    public Color GetHoodieColor() => avatarArt?.GetMainColor() ?? Color.White;

    public void SetGender(int gender)
    {
        if (newMember is null || avatarArt is null)
            return;

        // Written into the live member at once, as SetName does with the name; the copies taken in
        // Open are what undo it.
        newMember.gender = gender;
        avatarArt.SetGender(gender);
        // The body and a woman's facial hair follow the gender only as a seed is imported, as the saved head and
        // every later showing will import it; showing the same here keeps the preview true to what is kept.
        avatarArt.Import(avatarArt.Export(), gender);
        SFXManager.GetInstance()?.PlayInLayer(setAvatarFeatureSFX, true);
        particlesSpawner?.SpawnParticles(avatarArt.GetPartPosition(AvatarRepository.AvatarPartEnum.BODY));
    }

    public void SetName(string name)
    {
        if (newMember is null)
            return;

        // The name is kept as given and only the label is localised, so a key such as KID_NAME
        // stays a key in the member.
        newMember.name = name;
        avatarName?.Text = NameShown(name);
    }

    /// <summary>A new member's name is a key, KID_NAME or ADULT_NAME, shown in the user's language.</summary>
    private static string NameShown(string name) =>
        LocalizationUtility.Localize(name) is { Length: > 0 } text ? text : name;

    /// <summary>The avatar hops now and then to invite a first choice, until one is made.</summary>
    public void Beckon()
    {
        if (panelsVisible && !saving && avatarArt is BipedAvatarArt biped)
            biped.SwapAnimation();
    }

    public void StopRandomSpin() => randomSpinner?.Enabled = false;

    public void Done()
    {
        // A second press during the wait would save this head as another member's picture.
        if (saving || newMember is null || avatarArt is null)
            return;

        // Raised before the routine starts, so a second press finds it set even in the same frame.
        saving = true;
        StartRoutine(Save());
    }

    private IEnumerator<Wait> Save()
    {
        var member = newMember!;
        SFXManager.GetInstance()?.PlayVoiceOver("voiceover_avatar_created");
        // The seed and the auxiliary avatar come before the events, so whoever hears of the member
        // finds its final look and AuxAvatarArt ready.
        member.avatarSeed = avatarArt!.Export();
        MakeAuxiliaryAvatar(member);

        var family = fiMan!;
        if (family.GetEditCase() == FamilyInfoManager.EditCase.EXISTENT_MEMBER)
        {
            EventDispatcher.FamilyMemberEdited(member);
        }
        else
        {
            EventDispatcher.FamilyMemberCreated(member);
            Services
                .GetInstance()
                .GetAnalytics()
                ?.SendEvent(
                    "avatar_created",
                    member.kind.ToString(),
                    member.id.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    0
                );
        }
        // A kid just saved becomes the one playing; an adult leaves the current player as it was.
        if (member.kind == FamilyMember.Kind.KID)
            family.UpdateCurrentPlayingMember(member.id);
        family.SetTemporaryMember(null);

        // Counted in real time, so a slowed or paused game clock does not hold up the return home.
        yield return Wait.RealSeconds(1f);
        family.SetLastUsedMember(member.id, existing: true);
        LeaveForHome();
    }

    /// <summary>
    /// Builds a second avatar from the seed just exported, not from the one on the rig, so it shows
    /// what a later import will show. It is cut down to the head with the hoodie kept, and its
    /// spring bones are switched off so that it holds still.
    /// </summary>
    private void MakeAuxiliaryAvatar(FamilyMember member)
    {
        var aux = repo!.GetAvatarPrefab(member.kind).Spawn(auxAvatar).Require<AvatarArt>();
        aux.Transform.LocalPosition = Vector3.Zero;
        AuxAvatarArt = aux;
        aux.Import(member.avatarSeed ?? "", member.gender);
        if (aux is BipedAvatarArt biped)
        {
            biped.SetHeadOnlyMode(disableHoodie: false);
            biped.SetSpringBonesEnabled(false);
            biped.ForceDefaults();
        }
    }

    private static void LeaveForHome()
    {
        // An advert is shown only when the remote settings are there and their switch is 0;
        // without settings there is none. Deleting a member does not pass through here and goes
        // home directly.
        if (Services.GetInstance().remoteConfigData is { dev_disable_ads: 0 })
            AdsManager.GetInstance()?.ShowInterstitial();
        ScenesManager.GetInstance()?.LoadScene(ScenesManager.Scenes.HOME);
    }

    public void GoBackButton()
    {
        if (saving)
            return;

        // Back leaves one level at a time: from a part's panel to the options with the zoom
        // undone, and only from the options to the question about saving.
        if (inPartMenu)
        {
            BackToOptionsPanel();
            partsPanel.BackToOptionsPanelZoom();
            return;
        }

        var group = new ConfirmDialogue.TextGroup(
            "AC_BACK_WANNA_SAVE_PRIMARY",
            "AC_BACK_WANNA_SAVE_SECONDARY",
            "AC_BACK_WANNA_SAVE_BUTTON_GREEN",
            "AC_BACK_WANNA_SAVE_BUTTON_RED",
            keepOpenOnOk: true,
            replyOnDestroy: false,
            inertOnDestroy: true
        );
        UIWidgetManager
            .GetInstance()
            ?.ShowConfirmDialogue(GoBackEditingConfCallback, group, closeImmediately: false, canChangeScene: true);
    }

    public void GoBackEditingConfCallback(bool shouldSave)
    {
        Services.GetInstance().SetBackKeyAction(GoBackButton);
        if (saving)
            return;

        if (shouldSave)
        {
            // Done raises the flag itself, so it must still be down here or nothing would be
            // saved.
            Done();
            return;
        }

        // The name and gender were set on the live member; an edit left unsaved must not keep them.
        if (newMember is not null && newMember.id != -1)
        {
            newMember.name = originalName ?? newMember.name;
            newMember.gender = originalGender;
        }
        // Dropping the temporary member is all a new one needs: with id -1 it skipped the
        // restoring above, and the next opening will not find it.
        fiMan?.SetTemporaryMember(null);
        // Nothing is saved on this path; the flag keeps further presses of done, back or delete
        // from acting while home loads.
        saving = true;
        LeaveForHome();
    }

    public void DeleteSelectedMemberPopUp() =>
        UIWidgetManager
            .GetInstance()
            ?.ShowConfirmDialogue(
                DeleteSelectedMember,
                new ConfirmDialogue.TextGroup("CONFIRM_MSG", "ERASE_CHARACTER"),
                closeImmediately: false,
                canChangeScene: false
            );

    public void DeleteSelectedMember(bool confirmed)
    {
        if (!confirmed)
        {
            // The hold button is put back to its start after a refusal, so that it can be held
            // again.
            deleteButton?.Get<Toolkit.Buttons.HoldButton>()?.ResetAction();
            return;
        }
        if (saving || newMember is null || fiMan is null)
            return;

        // Shares the flag with saving, so a member being saved cannot be deleted, nor one being
        // deleted saved.
        saving = true;
        fiMan.DeleteFamilyMember(newMember.id, skipNetwork: false);
        ScenesManager.GetInstance()?.LoadScene(ScenesManager.Scenes.HOME);
    }

    /// <summary>Once the avatar stands, the face follows the user's where the camera is allowed.</summary>
    private IEnumerator<Wait> StartFaceTrackingAfterFrame()
    {
        yield return Wait.EndOfFrame;
        SetFaceTrackingState(FaceTracking.hasCamPermission);
    }

    /// <summary>Face tracking starts only once, and only with the camera allowed.</summary>
    public void SetFaceTrackingState(bool doFaceTrack)
    {
        // Turning off, or on again after a start, is passed to the tracker as it is. A first
        // turning on goes to StartFaceTracking if the camera is allowed, and does nothing if it is
        // not.
        if (!doFaceTrack || faceTrackStarted)
        {
            avatarCreatorFaceTrack?.SetFaceTrackingState(doFaceTrack);
            return;
        }
        if (FaceTracking.hasCamPermission)
            StartFaceTracking();
    }

    public void StartFaceTracking()
    {
        // Leaves faceTrackStarted down when something is missing, so a later call can try again
        // once the avatar stands.
        if (avatarCreatorFaceTrack is null || avatarArt is not BipedAvatarArt biped || zoomController is null)
            return;

        avatarCreatorFaceTrack.Enabled = true;
        avatarCreatorFaceTrack.ControllerFinishedStart(biped, adultController, kidController, zoomController);
        faceTrackStarted = true;
    }

    /// <summary>
    /// A user who has not chosen yet counts as no: both the choice and the mark that it was made
    /// must be true.
    /// </summary>
    public bool GetUserFaceTrackPreference() => memento.userFaceTrackPreferenceSet && memento.userFaceTrackPreference;

    public void SetUserFaceTrackPreference(bool preference)
    {
        memento.userFaceTrackPreference = preference;
        memento.userFaceTrackPreferenceSet = true;
    }

    private static Memento LoadMemento()
    {
        var storage = Storage ?? Services.GetInstance().GetPersistentStorage();
        var loaded = storage.LoadOrCreate<Memento>(SAVE_KEY, SAVE_VERSION);
        // A record stamped by another version keeps its face-tracking choice; only the stamp
        // changes.
        if (loaded.appVersion != APP_VERSION)
            loaded.appVersion = APP_VERSION;
        return loaded;
    }
}
