/*
 * Carries one level from choice to photo and starts the next round. SpawnLevels fills
 * levelsOnScreen and slides the row in; SelectLevel moves the tapped level under its own parent,
 * resets the sticker state and, once the others have slid out, shows the menu and the photo
 * button. While decorating, StickerPasted and RemoveSticker keep stickersQueue ordered from oldest
 * to newest, with nextStickerZ as the next free depth. TakePhoto then runs the Photo routine,
 * which freezes the stickers, captures the picture, spawns the next row and sends the old level
 * out. selectedLevel and the two buttons' active state decide which of these steps are accepted.
 */
using MardoviUtils;
using Tillwick.App.Navigation;
using Tillwick.FaceCam.Gallery;
using Tillwick.Toolkit.Core;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Stickers;

/// <summary>
/// Runs the stickers experience: a row of pictures to choose from, the chosen one decorated with stickers from the
/// menu's factories, then a photo of it for the gallery and a fresh row of pictures.
/// </summary>
public sealed partial class StickerExperienceController : Singleton<StickerExperienceController>
{
    /// <summary>The local z of the oldest pasted sticker; each newer one sits nearer.</summary>
    [GameDesignParam]
    public static float BASE_STICKER_Z = -2f;

    /// <summary>How many levels of each set come from the templates behind an ad.</summary>
    [GameDesignParam]
    public static int AD_GATED_LEVEL_COUNT = 2;

    private static readonly int s_Exit = Animator.Hash("Exit");
    private static readonly int s_Enter = Animator.Hash("Enter");
    private static readonly int s_TakePicture = Animator.Hash("TakePicture");
    private static readonly int s_TapSelect = Animator.Hash("TapSelect");

    [Authored]
    private SceneObject backButton = null!;

    [Authored]
    private SceneObject photoButton = null!;

    [Authored]
    private StickerExperienceMenu stickersMenu = null!;

    [Authored]
    public ObjectTemplate? avatarSlotArtPrefab { get; private set; }

    [Authored]
    private List<ObjectTemplate> lvlsPrefabs = [];

    [Authored]
    private Transform lvlsParent = null!;

    [Authored]
    private Transform currentLevelParent = null!;

    [Authored]
    private Curve levelsSlideCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    [Authored]
    private float levelsSlideDuration = 0.7f;

    [Authored]
    private Animator? logoAnim;

    [Authored]
    private Image flash = null!;

    [Authored]
    private GalleryData galleryData = null!;

    /// <summary>The camera that sees only the level for its photo.</summary>
    [Authored]
    private Camera photoCamera = null!;

    [Authored]
    private Vector2Int photoSize = new(960, 720);

    [Authored]
    private float flashTime = 0.3f;

    [Authored]
    private Curve flashAlphaCurve = Curve.Linear(0f, 1f, 1f, 0f);

    [Authored]
    public AvatarPool avatarPool { get; private set; } = null!;

    [Authored]
    private int maxStickerCount = 50;

    [Authored]
    private float stickerPasteOffsetZ = 0.1f;

    [Authored]
    private List<Transform> levelInitialTransforms = [];

    [Authored]
    private LocationData pastingStickersLocation = new();

    [Authored]
    private LocationData photoLocation = new();

    /// <summary>
    /// Serves two moves: the finished level travels to this pose, and a new row starts from its
    /// negated position. With x at 20, the old level leaves towards 20 while the row comes in from
    /// about -20.
    /// </summary>
    [Authored]
    private LocationData outLocation = new();

    /// <summary>
    /// Oldest first. The order decides both which sticker leaves when the level is full and the
    /// depth each gets when the rest are laid out again.
    /// </summary>
    private readonly List<StickerExperienceRegularSticker> stickersQueue = [];
    private readonly List<StickerExperienceDraggableSticker> currentDraggingStickers = [];
    /// <summary>
    /// Scratch list that Photo fills with a copy before calling into stickers, and empties
    /// afterwards. It holds nothing between uses.
    /// </summary>
    private readonly List<StickerExperienceDraggableSticker> m_Walk = [];
    /// <summary>
    /// One entry for each initial transform, null where no level was spawned, so loops over it test
    /// IsAlive. It is empty from the start of a photo until the next SpawnLevels, and SelectLevel
    /// refuses during that time.
    /// </summary>
    private StickerExperienceLevel?[] levelsOnScreen = [];
    private StickerExperienceLevel? selectedLevel;
    /// <summary>
    /// The one level move in progress. GoToLocation stops it before starting another, so two moves
    /// never write to the same level at once.
    /// </summary>
    private Routine? repositionCoroutine;
    private Vector3 originalLevelsPosition;
    private BackKeyHold? m_BackKey;
    private bool m_Leaving;

    public float nextStickerZ { get; private set; } = BASE_STICKER_Z;

    public Transform? stickersParent { get; private set; }

    public IReadOnlyList<StickerExperienceRegularSticker> PastedStickers => stickersQueue;

    public IReadOnlyList<StickerExperienceLevel?> LevelsOnScreen => levelsOnScreen;

    /// <summary>Raised once a photo has been handed to the gallery.</summary>
    public event Action? PhotoSaved;

    public int maxStickers => maxStickerCount;

    protected override void OnWake()
    {
        // The base call comes first because IsInstance is read right after it. A component that is
        // not the instance stops there and leaves the flash and the photo camera alone.
        base.OnWake();
        if (!IsInstance)
            return;
        nextStickerZ = BASE_STICKER_Z;
        flash.SceneObject.SetActive(false);
        photoCamera.Enabled = false;
    }

    protected override void OnStart()
    {
        Audio.Post("music_experience_stickers", SceneObject);
        // Routes the back key to the same GoBack as the button. The hold is released in OnDestroy
        // so that the key does not keep calling a destroyed controller.
        m_BackKey = new BackKeyHold(GoBack);
        originalLevelsPosition = currentLevelParent.LocalPosition;
        photoButton.SetActive(false);
        SpawnLevels();
    }

    protected override void OnDestroy()
    {
        m_BackKey?.Release();
        base.OnDestroy();
    }

    public StickerExperienceLevel? GetSelectedLevel() => selectedLevel;

    public StickerExperienceMenu GetStickersMenu() => stickersMenu;

    /// <summary>The back control: leaves for where the experience was opened from, only while choosing.</summary>
    public void GoBack()
    {
        // The key can call this while the button is hidden, so the button's active state is what
        // blocks leaving from SelectLevel until the end of Photo. m_Leaving stops a second press
        // from starting another scene change.
        if (m_Leaving || !backButton.IsActive)
            return;
        m_Leaving = true;
        SFXManager.Play("sfx_ui_button_b");
        if (ScenesManager.GetInstance() is not { } scenes)
            return;
        if (scenes.GetPreviousScene() is not null)
            scenes.PreviousScene();
        else
            scenes.LoadScene(ScenesManager.Scenes.HOME);
    }

    public void SpawnLevels()
    {
        // The number of authored places sets the size of the row. When fewer templates are picked,
        // the remaining places stay empty.
        var count = levelInitialTransforms.Count;
        var templates = GetLevelPrefabs(count, AD_GATED_LEVEL_COUNT);
        levelsOnScreen = new StickerExperienceLevel?[count];
        for (var i = 0; i < templates.Count && i < count; i++)
        {
            var level = templates[i].Spawn(lvlsParent).Get<StickerExperienceLevel>();
            if (level is null)
                continue;
            var place = levelInitialTransforms[i];
            level.Transform.LocalPosition = place.LocalPosition;
            level.Transform.LocalRotation = place.LocalRotation;
            level.Transform.LocalScale = place.LocalScale;
            levelsOnScreen[i] = level;
        }
        StartRoutine(SlideLevels(false, null, null));
    }

    /// <summary>
    /// A shuffled set of level templates: the free ones first, then up to <paramref name="adGatedCount"/> behind an ad.
    /// With too few of a kind the set is shorter.
    /// </summary>
    public List<ObjectTemplate> GetLevelPrefabs(int count, int adGatedCount) =>
        PickLevels(lvlsPrefabs, count, adGatedCount, IsAdGated);

    /// <summary>The choice behind <see cref="GetLevelPrefabs"/>, over any kind of template.</summary>
    public static List<T> PickLevels<T>(IReadOnlyList<T> templates, int count, int adGatedCount, Func<T, bool> isGated)
    {
        // Shuffles a copy, so the authored list keeps its order. Free templates are capped at
        // count minus adGatedCount, and unused gated places are not given to free ones: for 5
        // places with 2 gated, 6 free and 1 gated template yield 3 free and then 1 gated, 4 in
        // all.
        var shuffled = new List<T>(templates);
        Rng.Shuffle(shuffled);
        var gated = new List<T>();
        var free = new List<T>();
        foreach (var template in shuffled)
        {
            if (isGated(template))
            {
                if (gated.Count < adGatedCount)
                    gated.Add(template);
            }
            else if (free.Count < count - adGatedCount)
                free.Add(template);
        }
        free.AddRange(gated);
        return free;
    }

    /// <summary>
    /// A template whose AdGate is disabled counts as free, just like one without the component.
    /// </summary>
    private static bool IsAdGated(ObjectTemplate template) => template.Get<AdGate>() is { Enabled: true };

    /// <summary>
    /// Moves the row in or out and invokes the callback only after the last step. The level passed
    /// as dontSlideLevel keeps its place and its animator, which lets the chosen one play its
    /// select animation while the others leave.
    /// </summary>
    private IEnumerator<Wait> SlideLevels(bool outwards, StickerExperienceLevel? dontSlideLevel, Action? callback)
    {
        SFXManager.Play(outwards ? "sfx_experience_stickers_exit" : "sfx_experience_stickers_enter");
        logoAnim?.SetTrigger(outwards ? s_Exit : s_Enter);
        foreach (var level in levelsOnScreen)
            if (level.IsAlive && level != dontSlideLevel && level.Get<Animator>() is { } animator)
                animator.Enabled = !outwards;

        var t = 0f;
        while (true)
        {
            // The lower bound on the duration avoids a division by zero. With a duration of 0, a
            // 0.016 s frame adds 160, which is capped at 1, so the slide finishes in one step.
            t = MathF.Min(1f, t + Time.Delta / MathF.Max(levelsSlideDuration, 0.0001f));
            if (outwards)
            {
                // The levels spread away from their parent's origin, each in its own direction.
                // The factor multiplies the position already reached, so the growth compounds from
                // frame to frame: 1.2 and then 1.3 take x from 2 to 2.4 and then 3.12.
                var factor = 1f + 0.5f * levelsSlideCurve.Evaluate(t);
                foreach (var level in levelsOnScreen)
                    if (level.IsAlive && level != dontSlideLevel)
                        level.Transform.LocalPosition *= factor;
            }
            else
                lvlsParent.LocalPosition =
                    -outLocation.localPosition * Math.Clamp(levelsSlideCurve.Evaluate(1f - t), 0f, 1f);
            if (t >= 1f)
                break;
            yield return Wait.NextFrame;
        }
        callback?.Invoke();
    }

    /// <summary>Takes the level for decorating; refused while one is chosen or before any is on screen.</summary>
    public bool SelectLevel(StickerExperienceLevel level)
    {
        if (selectedLevel.IsAlive || levelsOnScreen.Length == 0)
            return false;

        // Set before the slide starts, so a tap on another level during the slide is refused by
        // the check above.
        selectedLevel = level;
        // Leaves the row's parent, which the next row's slide moves. Without this, the finished
        // level would be dragged along while it is on its way out.
        level.Transform.SetParent(currentLevelParent);
        foreach (var other in levelsOnScreen)
            if (other.IsAlive && other != level)
                other.EnableLevel(false);
        backButton.SetActive(false);
        currentLevelParent.LocalPosition = originalLevelsPosition;
        // The pasted stickers of the last level stay listed through its photo and are dropped only
        // here, together with their depth count.
        stickersQueue.Clear();
        nextStickerZ = BASE_STICKER_Z;
        // Slots of the last level may still hold reservations, and the pool would keep skipping
        // those family members.
        avatarPool.ClearAllReservations();
        level.Get<Animator>()?.SetTrigger(s_TapSelect);
        SFXManager.Play("sfx_experience_stickers_select");

        // Everything under the old parent leaves with it; nothing else may live there.
        stickersParent?.SceneObject.Destroy();
        var parent = new SceneObject("StickersParent", level.Transform);
        stickersParent = parent.Transform;

        StartRoutine(
            SlideLevels(
                true,
                level,
                () =>
                {
                    // Runs after the other levels are gone from view. The photo button appears
                    // only now, so a photo cannot start while the slide still runs.
                    GoToLocation(level.Transform, LevelMoveDestination.PastingStickers);
                    photoButton.SetActive(true);
                    stickersMenu.Enter();
                }
            )
        );
        return true;
    }

    public Routine? GoToLocation(Transform target, LevelMoveDestination destination)
    {
        var location = destination switch
        {
            LevelMoveDestination.PastingStickers => pastingStickersLocation,
            LevelMoveDestination.Photo => photoLocation,
            LevelMoveDestination.Out => outLocation,
            _ => null,
        };
        if (location is null)
        {
            Log.e("Invalid LevelMoveDestination!");
            return null;
        }
        repositionCoroutine?.Stop();
        repositionCoroutine = StartRoutine(MoveTo(target, location));
        return repositionCoroutine;
    }

    private static IEnumerator<Wait> MoveTo(Transform target, LocationData location)
    {
        // A time of zero or less would make the division below meaningless, so the pose is set at
        // once.
        if (location.time <= 0f)
        {
            target.LocalPosition = location.localPosition;
            target.LocalScale = location.localScale;
            yield break;
        }
        var startPosition = target.LocalPosition;
        var startScale = target.LocalScale;
        var startRotation = target.LocalRotation;
        for (var elapsed = 0f; elapsed < location.time; )
        {
            elapsed += Time.Delta;
            // The clamp keeps a curve that overshoots from carrying the level past its target. At
            // a = 0.5, an x going from 0 to 4 stands at 2.
            var a = Math.Clamp(location.curve.Evaluate(elapsed / location.time), 0f, 1f);
            target.LocalPosition = startPosition + (location.localPosition - startPosition) * a;
            target.LocalScale = startScale + (location.localScale - startScale) * a;
            target.LocalRotation = Quaternion.Slerp(startRotation, Quaternion.Identity, a);
            yield return Wait.NextFrame;
        }
        // Sets the exact end pose, since the curve need not end at 1.
        target.LocalPosition = location.localPosition;
        target.LocalScale = location.localScale;
        target.LocalRotation = Quaternion.Identity;
    }

    public void GrabSticker(StickerExperienceDraggableSticker sticker)
    {
        if (!currentDraggingStickers.Contains(sticker))
            currentDraggingStickers.Add(sticker);
    }

    public void RelaseSticker(StickerExperienceDraggableSticker sticker) => currentDraggingStickers.Remove(sticker);

    /// <summary>Makes the sticker the newest on the level; beyond the most allowed, the oldest leaves.</summary>
    public void StickerPasted(StickerExperienceRegularSticker sticker)
    {
        // A sticker pasted again moves to the newest place rather than being listed twice, and
        // does not count against the limit itself.
        stickersQueue.Remove(sticker);
        // Makes room before adding: with a limit of 50, the 51st sticker pushes out the first. The
        // second condition ends the loop on an empty queue when the limit is 0 or less.
        while (stickersQueue.Count >= maxStickerCount && stickersQueue.Count > 0)
        {
            var oldest = stickersQueue[0];
            stickersQueue.RemoveAt(0);
            oldest.Exit();
        }
        stickersQueue.Add(sticker);
        sticker.Transform.LocalPosition = sticker.Transform.LocalPosition.WithZ(nextStickerZ);
        // Depth falls with each paste: from -2 with an offset of 0.1, stickers land at -2, -2.1,
        // -2.2.
        nextStickerZ -= stickerPasteOffsetZ;
    }

    /// <summary>Takes the sticker off the level and lays the rest out again from the back.</summary>
    public void RemoveSticker(StickerExperienceRegularSticker sticker)
    {
        stickersQueue.Remove(sticker);
        // Counting starts over so that no gap remains. If the middle one of -2, -2.1, -2.2 goes,
        // the last moves to -2.1 and the next paste gets -2.2.
        nextStickerZ = BASE_STICKER_Z;
        foreach (var remaining in stickersQueue)
        {
            remaining.Transform.LocalPosition = remaining.Transform.LocalPosition.WithZ(nextStickerZ);
            nextStickerZ -= stickerPasteOffsetZ;
        }
    }

    /// <summary>Bound to the photo button.</summary>
    public void TakePhoto()
    {
        if (!selectedLevel.IsAlive || !photoButton.IsActive)
            return;
        // Hidden before the routine starts, so a second tap fails the check above.
        photoButton.SetActive(false);
        SFXManager.Play("sfx_experience_stickers_tap");
        StartRoutine(Photo());
    }

    private IEnumerator<Wait> Photo()
    {
        stickersMenu.Exit();
        photoCamera.Enabled = true;

        // Releasing a sticker takes it out of the dragged list, so the walk goes over a copy.
        m_Walk.Clear();
        m_Walk.AddRange(currentDraggingStickers);
        foreach (var sticker in m_Walk)
            if (sticker.IsAlive)
                sticker.DisableDrag();
        currentDraggingStickers.Clear();
        m_Walk.Clear();
        m_Walk.AddRange(stickersQueue);
        foreach (var sticker in m_Walk)
            if (sticker.IsAlive)
                sticker.DisableDrag();
        m_Walk.Clear();

        // The local variable keeps hold of the level for the rest of the routine, because the
        // field is cleared below to end the decorating phase.
        var level = selectedLevel!;
        GoToLocation(level.Transform, LevelMoveDestination.Photo);
        level.Get<Animator>()?.SetTrigger(s_TakePicture);
        foreach (var other in levelsOnScreen)
            if (other.IsAlive && other != level)
                other.SceneObject.Destroy();
        levelsOnScreen = [];
        selectedLevel = null;
        // Gives the move to the photo pose and the take-picture animation time to play before the
        // capture. A longer photoLocation time would be caught midway.
        yield return Wait.Seconds(2f);

        // The capture finishes before the flash object is switched on.
        yield return Wait.For(CaptureFeed());
        yield return Wait.NextFrame;

        flash.SceneObject.SetActive(true);
        SFXManager.Play("sfx_ui_camera");
        for (var elapsed = 0f; elapsed < flashTime; )
        {
            elapsed += Time.Delta;
            // Only the alpha changes; the authored tint stays. On a straight fall from 1 to 0,
            // 0.15 s into a 0.3 s flash gives 0.5.
            flash.Color = flash.Color with { A = Math.Clamp(flashAlphaCurve.Evaluate(elapsed / flashTime), 0f, 1f) };
            yield return Wait.NextFrame;
        }
        flash.SceneObject.SetActive(false);

        yield return Wait.Seconds(1f);
        // The new row slides in while the old level moves out. Both can run together because they
        // sit under different parents.
        SpawnLevels();
        if (GoToLocation(level.Transform, LevelMoveDestination.Out) is { } leaving)
            yield return leaving;
        // Destroyed only after the move out has ended; the back button returns after that.
        level.SceneObject.Destroy();
        photoCamera.Enabled = false;
        backButton.SetActive(true);
    }

    /// <summary>Photographs the level through the photo camera and hands the picture to the gallery.</summary>
    public IEnumerator<Wait> CaptureFeed()
    {
        var capture = Capture.Camera(photoCamera, photoSize);
        // The result is read only after this wait, and PhotoSaved is raised after the gallery call
        // has returned.
        yield return capture;
        galleryData.SaveToGallery(capture.Result);
        PhotoSaved?.Invoke();
    }
}
