/*
 * Dresses a night scene at random and then fades picture and music along one clock, fadeOutTimer.
 * OnStart does the dressing, places the sleeper and sets ready; OnUpdate passes frame time to Step
 * while ready holds. When the clock reaches fadeToBlackSeconds, Step sets finished, clears ready
 * and shows the return button, so OnUpdate no longer calls it.
 */
using MardoviUtils;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Routines;

/// <summary>
/// The bedtime tool: the playing child's avatar sleeps in a night scene between two plants, beside an animal; the
/// camera drifts closer now and then, the music fades in two stages, and the picture darkens over five minutes,
/// after which a button leads back.
/// </summary>
public sealed class VideoToolSleep : Component
{
    public const string SleepVoice = "voiceover_daddytool_sleep";
    public static readonly int zoomHash = Animator.Hash("Zoom");

    [Authored]
    public Image blackCurtainImg = null!;

    /// <summary>The night the picture fades into; a deep blue, never pure black.</summary>
    [Authored]
    public Color curtainColor = new(0.06f, 0.05f, 0.14f, 1f);

    [Authored]
    public SpriteRenderer? background;

    [Authored]
    public SpriteRenderer? water;

    [Authored]
    public Transform kidTransform = null!;

    [Authored]
    public Transform animalTransform = null!;

    [Authored]
    public Transform plantLeftTransform = null!;

    [Authored]
    public Transform plantRightTransform = null!;

    [Authored]
    public SceneObject returnBtn = null!;

    [Authored]
    public Animator? cameraAnim;

    [Authored]
    public List<Color> bkgColors = [];

    [Authored]
    public List<Color> waterColors = [];

    [Authored]
    public List<SceneObject> plants = [];

    [Authored]
    public List<SceneObject> animals = [];

    [Authored]
    public AnimatorController? sleepingKidAnimator;

    [Authored]
    public float secondsBetweenZoom = 60f;

    [Authored]
    public int fadeToBlackSeconds = 300;

    [Authored]
    public AudioSource? mainMusic;

    [Authored]
    public AudioSource? layerMusic;

    /// <summary>
    /// Also -1 when there is no family manager to ask.
    /// </summary>
    public int currentKidId = -1;
    public bool ready;
    public float zoomTimer;
    public float fadeOutTimer;
    public float newBlackCurtainAlpha = 1f;
    public bool finished;
    public int zooms;

    protected override void OnStart()
    {
        Application.NeverDims = true;
        if (bkgColors.Count > 0 && background is not null)
            background.Color = bkgColors[Rng.Range(0, bkgColors.Count)];
        if (waterColors.Count > 0 && water is not null)
            water.Color = waterColors[Rng.Range(0, waterColors.Count)];
        if (plants.Count > 0)
        {
            // One draw serves both sides, so the left and right plants match.
            var plant = plants[Rng.Range(0, plants.Count)];
            plant.Spawn(plantLeftTransform);
            plant.Spawn(plantRightTransform);
        }
        PlaceSleeper();
        if (animals.Count > 0)
            animals[Rng.Range(0, animals.Count)].Spawn(animalTransform);
        ready = true;
        // The first camera move comes after a full interval, not at once.
        zoomTimer = secondsBetweenZoom;
        SFXManager.GetInstance()?.PlayVoiceOver(SleepVoice);
    }

    /// <summary>The playing member sleeps as a child, whatever their kind; with nobody playing a child of no family does.</summary>
    private void PlaceSleeper()
    {
        var family = FamilyInfoManager.GetInstance();
        currentKidId = family?.GetCurrentPlayingMemberId() ?? -1;
        var member = family?.GetMember(currentKidId);
        if (member is null)
            Log.i("Nobody is playing, so a child of no family sleeps in the bed.");
        RoutineAvatars.Spawn(member ?? new FamilyMember(), kidTransform, sleepingKidAnimator, FamilyMember.Kind.KID);
    }

    protected override void OnUpdate()
    {
        if (ready)
            Step(Time.Delta);
    }

    /// <summary>
    /// Advances the night by dt seconds. With 300 seconds, half is 150: at 75 the layer music is at
    /// 0.5 and the curtain at 0.25; at 225 the layer music is no longer changed, the main music is
    /// at 0.5 and the curtain at 0.75.
    /// </summary>
    public void Step(float dt)
    {
        float half = fadeToBlackSeconds / 2f;
        if (fadeOutTimer <= half)
        {
            if (layerMusic is not null)
                layerMusic.Volume = Math.Clamp(1f - fadeOutTimer / half, 0f, 1f);
        }
        else if (mainMusic is not null)
        {
            mainMusic.Volume = Math.Clamp(1f - (fadeOutTimer - half) / half, 0f, 1f);
        }
        if (fadeOutTimer < fadeToBlackSeconds)
        {
            newBlackCurtainAlpha = Math.Clamp(fadeOutTimer / fadeToBlackSeconds, 0f, 1f);
            // Added after the alpha is worked out, so the curtain shows the time before this step;
            // the branch below sets it to exactly 1 at the end.
            fadeOutTimer += dt;
        }
        else
        {
            newBlackCurtainAlpha = 1f;
            finished = true;
            // Stops further steps from OnUpdate, but the rest of this one still runs, painting the
            // full curtain and showing the button.
            ready = false;
        }
        blackCurtainImg.Color = curtainColor with { A = newBlackCurtainAlpha };
        zoomTimer -= dt;
        // The ready check keeps the step that ends the fade from also starting a camera move.
        if (zoomTimer < 0f && ready)
        {
            cameraAnim?.SetTrigger(zoomHash);
            zooms++;
            zoomTimer = secondsBetweenZoom;
        }
        if (finished && !returnBtn.ActiveSelf)
            returnBtn.SetActive(true);
    }

    protected override void OnDestroy()
    {
        Application.NeverDims = false;
        // The fade turns these sources down, so both go back to full volume when this object is
        // destroyed, even in mid-fade.
        if (mainMusic is not null)
            mainMusic.Volume = 1f;
        if (layerMusic is not null)
            layerMusic.Volume = 1f;
    }
}
