using Tillwick.Family.Avatars.Controllers;

namespace Tillwick.Experiences.Dinosaurs;

/// <summary>The sleeping grown-up: a tap makes them mumble in their sleep, and their clips' events snore and murmur.</summary>
public sealed class DinoSleepyTalk : Component, IPointerDownHandler
{
    public const string SleepEvent = "AvatarSleep";
    public const string MumblingEvent = "AvatarMumbling";
    public const string SleepSound = "sfx_experience_dinos_avatar_sleep";
    public const string WakeSound = "sfx_experience_dinos_avatar_wake";
    private const float ListenDelay = 0.2f;

    [Authored]
    public string avatarAnimatorTrigger = "Mumble";

    private AnimationEventsHandler? m_Events;

    protected override void OnStart() => StartRoutine(ListenSoon());

    private IEnumerator<Wait> ListenSoon()
    {
        // The avatar is spawned on the picker's first frame, so it is there to be heard a moment later.
        yield return Wait.Seconds(ListenDelay);
        m_Events = GetInChildren<AnimationEventsHandler>();
        if (m_Events is not null)
            m_Events.onAnimationEventReceived += OnAnimationEvent;
    }

    protected override void OnDestroy()
    {
        if (m_Events is not null)
            m_Events.onAnimationEventReceived = (m_Events.onAnimationEventReceived - OnAnimationEvent) ?? Ignore;
    }

    private static void Ignore(string name) { }

    public void OnPointerDown(PointerEvent e) => GetInChildren<Animator>()?.SetTrigger(avatarAnimatorTrigger);

    public void OnAnimationEvent(string name)
    {
        if (name == SleepEvent)
            Audio.Post(SleepSound, SceneObject);
        else if (name == MumblingEvent)
            Audio.Post(WakeSound, SceneObject);
    }
}
