/*
 * Runs a meal scene from seating to celebration. SetUp waits for the family, seats the chosen
 * adults and children through Seat and then sets ready, which OnUpdate and AskQuestion both check
 * first. From then on OnUpdate drives two independent timers, one for camera looks and one for
 * eating animations. AskQuestion opens a dialogue whose answer comes back through Callback, while
 * the Question routine waits in parallel; both paths can reach Finish, and both decide by
 * questionsCount.
 */
using System.Globalization;
using MardoviUtils;
using Tillwick.Family.Avatars.Display;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Cameras;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Sfx;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Experiences.Routines;

/// <summary>
/// The mealtime tool: the family sits at the table and eats and drinks, the camera now and then looks at one of
/// them, and a grown-up can ask the children whether they liked the food; after the third question the meal ends
/// with a celebration.
/// </summary>
public sealed class VideoToolEat : Component
{
    public const string PLURAL_FORMAT = "VTEAT_PLURALQUESTION_DESCR";
    public const string SINGULAR_FORMAT = "VTEAT_SINGULARQUESTION_DESCR";
    public const string YesKey = "YES";
    public const string NoKey = "NO";
    public const string OpenVoice = "voiceover_openexperience";
    public const string CheerVoice = "voiceover_daddytool_eat";
    public static readonly int[] animHashes = [Animator.Hash("eat1"), Animator.Hash("eat2"), Animator.Hash("drink")];
    public static readonly int cheersHash = Animator.Hash("cheers");
    private static readonly Vector2 RandomLimits = new(1.6f, 3.0f);

    [Authored]
    public float questionDuration = 20f;

    [Authored]
    public int maxQuestions = 3;

    [Authored]
    public AnimatorController? videoToolAdultAnimator;

    [Authored]
    public AnimatorController? videoToolKidAnimator;

    [Authored]
    public Transform leftTutorParentTransform = null!;

    [Authored]
    public Transform rightTutorParentTransform = null!;

    [Authored]
    public Transform leftKidParentTransform = null!;

    [Authored]
    public Transform rightKidParentTransform = null!;

    [Authored]
    public SceneObject finishObject = null!;

    [Authored]
    public Transform zoomPos = null!;

    [Authored]
    public float zoomMemberCooldown = 10f;

    [Authored]
    public float zoomDuration = 2f;

    [Authored]
    public ZoomToPoint? zoom;

    public bool ready;
    public bool theresAParent;
    public int questionsCount;
    public int kidCount;
    public int finishes;
    public float zoomTimer;
    public float randomAnimationTriggerCooldown;
    public readonly List<FamilyMember> kids = [];
    public readonly List<Animator> allAnimators = [];
    public readonly List<Animator> tutorsAnimators = [];
    public readonly List<Animator> kidsAnimators = [];
    public readonly List<BipedAvatarArt> allAvatarArts = [];
    /// <summary>
    /// The latest zoom, kept so that ZoomTo can stop it before starting another.
    /// </summary>
    private Routine? m_ZoomRoutine;

    protected override void OnStart() => StartRoutine(SetUp());

    private IEnumerator<Wait> SetUp()
    {
        Application.NeverDims = true;
        yield return Wait.For(RoutineAvatars.UntilFamilyReady());
        // A zoom set in the scene wins over the main camera's; if both are missing, Zoom ends at
        // once.
        zoom ??= Camera.Main?.Get<ZoomToPoint>();
        randomAnimationTriggerCooldown = Rng.Range(RandomLimits.X, RandomLimits.Y);
        var members = FamilyInfoManager.GetInstance()?.GetMembers() ?? [];
        var seating = EatSeating.Choose(members);
        theresAParent = seating.theresAParent;
        // The first adult goes left and any further one right; the children are seated the same
        // way below.
        for (int i = 0; i < seating.adults.Count; i++)
            Seat(seating.adults[i], i == 0 ? leftTutorParentTransform : rightTutorParentTransform, true);
        for (int i = 0; i < seating.kids.Count; i++)
        {
            // Added before seating, so a child whose avatar fails to spawn is still counted and
            // named in the question.
            kids.Add(seating.kids[i]);
            kidCount++;
            Seat(seating.kids[i], i == 0 ? leftKidParentTransform : rightKidParentTransform, false);
        }
        ready = true;
        SFXManager.GetInstance()?.PlayVoiceOver(OpenVoice);
    }

    private void Seat(FamilyMember member, Transform seat, bool adult)
    {
        var art = RoutineAvatars.Spawn(member, seat, adult ? videoToolAdultAnimator : videoToolKidAnimator);
        if (art is null)
            return;
        allAvatarArts.Add(art);
        // An avatar without an animator can still be zoomed on, since it is already in
        // allAvatarArts, but it takes no part in the animations.
        if (art.GetAnimator() is { } animator)
        {
            (adult ? tutorsAnimators : kidsAnimators).Add(animator);
            allAnimators.Add(animator);
        }
        if (adult)
        {
            art.SceneObject.Add<AudioAnimationEventHandler>();
            art.zPosition = 1f;
        }
    }

    protected override void OnUpdate()
    {
        if (!ready)
            return;
        zoomTimer += Time.Delta;
        if (zoomTimer >= zoomMemberCooldown)
        {
            zoomTimer = 0f;
            ZoomOnSomeone();
        }
        randomAnimationTriggerCooldown -= Time.Delta;
        if (randomAnimationTriggerCooldown <= 0f)
        {
            // Each animator gets its own draw, so the family need not move in step; the next wait
            // is then drawn between 1.6 and 3 seconds.
            foreach (var animator in allAnimators)
                animator.SetTrigger(animHashes[Rng.Range(0, animHashes.Length)]);
            randomAnimationTriggerCooldown = Rng.Range(RandomLimits.X, RandomLimits.Y);
        }
    }

    /// <summary>Looks at someone at the table; with nobody seated there is nobody to look at.</summary>
    private void ZoomOnSomeone()
    {
        if (allAvatarArts.Count == 0)
            return;
        var head = allAvatarArts[Rng.Range(0, allAvatarArts.Count)].GetHeadTransform().Position;
        // Only x follows the chosen head; y and z come from zoomPos, so the target keeps the same
        // height and depth whoever is picked.
        ZoomTo(new Vector3(head.X, zoomPos.Position.Y, zoomPos.Position.Z));
    }

    public void ZoomTo(Vector3 point)
    {
        // Stopping the earlier routine keeps its pending EndZoom from cutting the new zoom short.
        m_ZoomRoutine?.Stop();
        m_ZoomRoutine = StartRoutine(Zoom(point));
    }

    private IEnumerator<Wait> Zoom(Vector3 point)
    {
        if (zoom is null)
            yield break;
        zoom.SetPosition(point);
        zoom.StartZoom();
        yield return Wait.Seconds(zoomDuration);
        zoom.EndZoom();
    }

    /// <summary>The question names the seated children; without a child there is nobody to ask.</summary>
    public string? QuestionText()
    {
        if (kids.Count == 0)
            return null;
        // Two or more children use the plural text, which gets the first two names. A missing
        // translation falls back to the key, which has no placeholders, so the text is then the
        // bare key without names.
        return kids.Count > 1
            ? string.Format(
                CultureInfo.CurrentCulture,
                PLURAL_FORMAT.Localized() ?? PLURAL_FORMAT,
                kids[0].name,
                kids[1].name
            )
            : string.Format(CultureInfo.CurrentCulture, SINGULAR_FORMAT.Localized() ?? SINGULAR_FORMAT, kids[0].name);
    }

    public void AskQuestion()
    {
        if (!ready)
            return;
        if (QuestionText() is not { } text)
        {
            Log.i("The meal has no child seated, so there is no one to ask.");
            return;
        }
        StartRoutine(Question(text));
    }

    private IEnumerator<Wait> Question(string text)
    {
        // Counted before the dialogue opens, so the answer handlers already include this question:
        // with maxQuestions at 3, the answer to the third reads 3.
        questionsCount++;
        UIWidgetManager.GetInstance()?.ShowConfirmDialogue(Callback, text, null, YesKey, NoKey);
        // Runs in real time whether or not an answer comes, so an unanswered last question still
        // ends the meal after questionDuration.
        yield return Wait.RealSeconds(questionDuration);
        if (questionsCount >= maxQuestions)
            Finish();
    }

    public void Callback(bool yes)
    {
        if (yes)
            AnsweredYes();
        else
            AnsweredNo();
    }

    /// <summary>
    /// With maxQuestions at 3, a yes to question 1 or 2 zooms to zoomPos and the meal goes on,
    /// while a yes to the third finishes it. Either way the whole table cheers.
    /// </summary>
    public void AnsweredYes()
    {
        if (questionsCount < maxQuestions)
            ZoomTo(zoomPos.Position);
        else
            Finish();
        foreach (var animator in allAnimators)
            animator.Play(cheersHash);
        SFXManager.GetInstance()?.PlayVoiceOver(CheerVoice);
    }

    /// <summary>
    /// A no before the last question ends the meal at once; on the last one the ending is left to
    /// the wait in Question.
    /// </summary>
    public void AnsweredNo()
    {
        if (questionsCount < maxQuestions)
            Finish();
    }

    public void Finish()
    {
        finishes++;
        foreach (var animator in tutorsAnimators)
            animator.SetTrigger(cheersHash);
        finishObject.SetActive(true);
    }

    /// <summary>
    /// Gives back the dimming that SetUp turned off.
    /// </summary>
    protected override void OnDestroy() => Application.NeverDims = false;
}
