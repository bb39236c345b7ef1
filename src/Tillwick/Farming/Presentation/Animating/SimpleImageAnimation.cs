/*
 * Steps through the sprites of one selected animation and puts the current one on the image in
 * late update. Play selects an animation by name and starts a routine that fetches missing frames,
 * rewinds and sets it playing. While that routine runs, the image is left as it is. CurrentTime
 * counts in frames, not seconds, and the current animation's speed turns elapsed time into frames.
 */
namespace Tillwick.Farming.Presentation.Animating;

/// <summary>Plays named frame animations on the image beside it.</summary>
public sealed class SimpleImageAnimation : Component
{
    /// <summary>
    /// Keeps a held animation's time below the frame count, so that its whole part is still a valid
    /// index.
    /// </summary>
    private const float JustBefore = 0.0001f;

    [Authored]
    private string playOnAwake = "";

    [Authored]
    private ImageAnimation[] animations = [];

    private ImageAnimation? currentAnimation;
    private string currentAnimationName = "";
    private bool isPlaying;
    private Routine? m_Load;

    public Image Renderer => field ??= Require<Image>();
    public Sprite[] Sprites => currentAnimation?.m_Sprites ?? [];
    public float AnimationSpeed => currentAnimation?.m_AnimationSpeed ?? 0f;
    public bool UseUnscaledTime => currentAnimation?.m_UseUnscaledTime ?? false;

    /// <summary>In frames: wrapped for a loop, and otherwise held on the last frame.</summary>
    public float CurrentTime
    {
        get;
        set
        {
            // With 4 frames, 4.5 becomes 0.5 in a loop, and otherwise 3.9999, which shows frame 3.
            // Without frames the old value stays.
            if (currentAnimation is { m_Sprites.Length: > 0 and var count })
                field = currentAnimation.m_Loop
                    ? Scalar.Repeat(value, count)
                    : Math.Clamp(value, 0f, count - JustBefore);
        }
    }

    public int CurrentFrame
    {
        // Selecting a shorter animation does not rewind the time, so the index is capped here as
        // well.
        get => Math.Min((int)CurrentTime, Math.Max(Sprites.Length - 1, 0));
        set => CurrentTime = value;
    }

    // A routine ends with its object's activity, so this cannot stay set.
    private bool IsLoading => m_Load is { IsRunning: true };

    public bool HasAnimation(string id) => Find(id) is not null;

    public bool IsPlaying() => IsRunning && isPlaying;

    public void Play(string animationName)
    {
        SetAnimation(animationName);
        // If the component is not running, only the selection changes: nothing is loaded or
        // started.
        if (IsRunning)
            RestartRoutine(ref m_Load, LoadAndSetAnimation(animationName, autoPlay: true));
    }

    public void SetAnimation(string animationName) =>
        (currentAnimationName, currentAnimation) = (animationName, Find(animationName));

    public void SetAnimation(ImageAnimation animation) =>
        (currentAnimationName, currentAnimation) = (animation.name, animation);

    public void Stop() => isPlaying = false;

    public void Resume() => isPlaying |= IsRunning;

    public void UnloadAnimation(string animationName)
    {
        // Only animations that load by path can be emptied, since their frames can be fetched
        // again.
        if (Find(animationName) is not { m_LoadAsync: true } animation)
            return;

        animation.m_Sprites = [];
        if (animationName != currentAnimationName)
            return;

        SetAnimation("");
        // Late update stops early without frames, so the last picture would stay if it were not
        // cleared here.
        Renderer.Sprite = null;
    }

    public IEnumerator<Wait> LoadAndSetAnimation(string animationName, bool autoPlay)
    {
        if (Find(animationName) is not { } animation)
            yield break;

        if (animation is { m_Sprites: [], m_LoadAsync: true })
        {
            List<Sprite> frames = [];
            foreach (var path in animation.m_ResourcePaths)
            {
                // One path a frame spreads the loading out. A path that yields no sprite is left
                // out, which shortens the animation.
                yield return Wait.NextFrame;
                if (Sprite.Find(path) is not { } frame)
                    continue;

                frames.Add(frame);
                EngineLog.Info($"Loaded sprite: {path}", this);
            }

            // Stored only when all paths have been tried, so a load stopped halfway leaves the
            // list empty and the next one starts afresh.
            animation.m_Sprites = [.. frames];
        }

        // Comes before the rewind, because the setter of CurrentTime works on the current
        // animation.
        SetAnimation(animation);
        (CurrentTime, isPlaying) = (0f, autoPlay);
    }

    protected override void OnEnable() => CurrentTime = 0f;

    protected override void OnStart()
    {
        // An animation chosen before the start takes precedence over this default.
        if (playOnAwake.Length > 0 && currentAnimation is null)
            Play(playOnAwake);
    }

    protected override void OnDisable()
    {
        isPlaying = false;
        m_Load?.Stop();
    }

    protected override void OnLateUpdate()
    {
        if (IsLoading || Sprites.Length == 0)
            return;

        if (isPlaying)
            CurrentTime += (UseUnscaledTime ? Time.UnscaledDelta : Time.Delta) * AnimationSpeed;
        Renderer.Sprite = Sprites[CurrentFrame];
    }

    /// <summary>
    /// If two animations share a name, the later one in the array wins.
    /// </summary>
    private ImageAnimation? Find(string name) => Array.FindLast(animations, animation => animation.name == name);
}
