namespace Tillwick.Engine.Rendering.Particles;

public sealed partial class ParticleEmitter
{
    private const float SimulationStep = 1f / 30f;

    private float m_RoundTime;
    private int m_NextBurst;
    private bool m_HasOpenedRound;
    private float m_OwedParticles;
    private Vector3 m_LastPosition;
    private bool m_IsRunning;
    private bool m_NeedsPrewarm;

    /// <summary>Raised when it has stopped emitting and its last particle is gone.</summary>
    public event Action? Stopped;

    public bool IsEmitting { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>True while it emits or any particle lives, unless it is paused.</summary>
    public bool IsPlaying => m_IsRunning && !IsPaused;

    /// <summary>Starts a round, or carries on with the one under way.</summary>
    public void Play(bool withChildren = true) => ForFamily(withChildren, static emitter => emitter.Begin());

    /// <summary>Ends the births; living particles run their course unless they are cleared.</summary>
    public void Stop(bool clear = false, bool withChildren = true)
    {
        ForFamily(withChildren, static emitter => (emitter.IsEmitting, emitter.IsPaused) = (false, false));
        if (clear)
            Clear(withChildren);
    }

    public void Pause(bool withChildren = true) => ForFamily(withChildren, static emitter => emitter.IsPaused = true);

    public void Clear(bool withChildren = true) => ForFamily(withChildren, static emitter => emitter.RemoveParticles());

    public void Emit(int count) => Emit(count, Transform.Position);

    /// <summary>Gives birth to particles around a point of the world, whether or not it is playing.</summary>
    public void Emit(int count, Vector3 position)
    {
        for (var i = 0; i < count; i++)
            AddParticle(position, 0f);
        m_IsRunning |= count > 0;
    }

    /// <summary>Moves this emitter on by hand, also while it is paused.</summary>
    public void Simulate(float seconds)
    {
        var steps = (int)MathF.Ceiling(seconds / SimulationStep);
        for (var i = 0; i < steps && m_IsRunning; i++)
            Advance(seconds / steps);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (IsEmitting, IsPaused, m_IsRunning) = (false, false, false);
        RemoveParticles();
    }

    protected override void OnLateUpdate()
    {
        if (IsPlaying)
            Advance(UnscaledTime ? Time.UnscaledDelta : Time.Delta);
    }

    private void ForFamily(bool withChildren, Action<ParticleEmitter> action)
    {
        action(this);
        if (!withChildren || Transform.ChildCount == 0)
            return;

        foreach (var emitter in GetAllInChildren<ParticleEmitter>())
        {
            if (emitter != this)
                action(emitter);
        }
    }

    private void Begin()
    {
        IsPaused = false;
        if (IsEmitting)
            return;

        (IsEmitting, m_IsRunning, m_NeedsPrewarm) = (true, true, Prewarm);
        (m_RoundTime, m_NextBurst, m_HasOpenedRound, m_OwedParticles) = (-Delay, 0, false, 0f);
    }

    private void Advance(float seconds)
    {
        // Births wait for the first step, because whoever spawns an emitter places it after it is enabled.
        if (m_NeedsPrewarm)
        {
            m_NeedsPrewarm = false;
            Simulate(Delay + Lifetime.Max);
        }

        MoveParticles(seconds);
        if (IsEmitting)
            AdvanceRound(seconds);
        if (m_IsRunning && !IsEmitting && ParticleCount == 0)
            Finish();
    }

    private void AdvanceRound(float seconds)
    {
        var before = MathF.Max(m_RoundTime, 0f);
        m_RoundTime += seconds;
        if (m_RoundTime < 0f)
            return;

        var position = Transform.Position;
        if (!m_HasOpenedRound)
        {
            (m_HasOpenedRound, m_LastPosition) = (true, position);
            EmitBurst(Burst);
        }
        for (; m_NextBurst < Bursts.Length && Bursts[m_NextBurst].At <= m_RoundTime; m_NextBurst++)
            EmitBurst(Bursts[m_NextBurst].Count);

        var hasEnd = Duration > 0f && !Loop;
        EmitStream((hasEnd ? MathF.Min(m_RoundTime, Duration) : m_RoundTime) - before, position);

        if (Duration <= 0f)
            IsEmitting = Loop || Rate > 0f || RatePerUnit > 0f || m_NextBurst < Bursts.Length;
        else if (m_RoundTime >= Duration)
            (IsEmitting, m_RoundTime, m_NextBurst, m_HasOpenedRound) = (Loop, m_RoundTime % Duration, 0, false);
    }

    private void EmitBurst(MinMax count) => Emit((int)MathF.Round(count.Pick(Chance)));

    /// <summary>Spreads the step's births over its time and path, so that a slow frame makes no clumps.</summary>
    private void EmitStream(float seconds, Vector3 position)
    {
        m_OwedParticles += Rate * seconds + RatePerUnit * Vector3.Distance(m_LastPosition, position);
        var count = (int)m_OwedParticles;
        m_OwedParticles -= count;
        for (var i = 1; i <= count && ParticleCount < MaxParticles; i++)
        {
            var share = (float)i / count;
            AddParticle(WorldSpace ? Vector3.Lerp(m_LastPosition, position, share) : position, seconds * (1f - share));
        }
        m_LastPosition = position;
    }

    private void Finish()
    {
        m_IsRunning = false;
        Stopped?.Invoke();
        if (WhenStopped == StopAction.Destroy)
            SceneObject.Destroy();
        else if (WhenStopped == StopAction.Deactivate)
            SceneObject.SetActive(false);
    }
}
