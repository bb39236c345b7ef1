using Tillwick.Toolkit.Sfx;

namespace Tillwick.Experiences.Routines;

/// <summary>A bubble rising from the potty: a tap pops it with a splash, a bubbly sound and a note.</summary>
public sealed class PottyBubble : Component, IPointerDownHandler
{
    [Authored]
    public SceneObject? fxNormalBubblePrefab;

    [Authored]
    public SceneObject? fxFinalBubblePrefab;

    [Authored]
    public Vector2 pitchRange = new(0.9f, 1.2f);

    [Authored]
    public List<string> bubblesSound = [];

    [Authored]
    public List<string> notesSound = [];

    /// <summary>Seconds after which an untouched bubble pops by itself; 0 keeps it.</summary>
    [Authored]
    public float lifetime;

    public PottyBubblesSpawner? spawner;
    public bool destroyed;
    private float m_Age;

    public void Init(PottyBubblesSpawner owner, Vector3 direction, float flyTime)
    {
        spawner = owner;
        Get<PottySinusoidalMover>()?.Init(direction, flyTime);
    }

    public void OnPointerDown(PointerEvent e) => Click();

    public void Click()
    {
        if (destroyed)
            return;
        destroyed = true;
        bool completed = spawner?.BubbleClicked(this) ?? false;
        if ((completed ? fxFinalBubblePrefab : fxNormalBubblePrefab) is { } fx)
        {
            var copy = fx.Spawn(Transform.Position, Transform.Parent);
            copy.Transform.LocalScale = Transform.LocalScale;
        }
        PlaySound();
        SceneObject.Destroy();
    }

    public void PlaySound()
    {
        var sfx = SFXManager.GetInstance();
        if (sfx is null)
            return;
        if (bubblesSound.Count > 0)
        {
            string key = bubblesSound[Rng.Range(0, bubblesSound.Count)];
            if (sfx.GetAudioSource(key) is { } source)
                source.Pitch = Rng.Range(pitchRange.X, pitchRange.Y);
            sfx.PlayInLayer(key, true);
        }
        if (notesSound.Count > 0)
            sfx.PlayInLayer(notesSound[Rng.Range(0, notesSound.Count)], true);
    }

    protected override void OnUpdate()
    {
        if (lifetime <= 0f || destroyed)
            return;
        m_Age += Time.Delta;
        if (m_Age >= lifetime)
            PopBySelf();
    }

    /// <summary>Goes without a tap; the wave still needs its pops, so the spawner sends another bubble.</summary>
    public void PopBySelf()
    {
        if (destroyed)
            return;
        destroyed = true;
        spawner?.BubbleAutodestroyed(this);
        SceneObject.Destroy();
    }
}
