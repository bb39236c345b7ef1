/*
 * Each play looks up the actor, its animator and the clips' landmarks in OnCreate, and stays among
 * the pose's overlays until OnDestroy. Every OnFrame first takes each clip through Follow, which
 * moves the actor, starts animator states and queues events, with the clip's progress kept in the
 * Cue of the same index. Then the pose is shown, into which MixInto blends the current clip and
 * the one under it. The queued events go out last.
 */
namespace Tillwick.Engine.Timelines.Tracks;

/// <summary>Plays an animation track on its actor.</summary>
internal sealed class ActorMixer : TrackMixer, IPoseOverlay
{
    private const double BeforeStart = -1e-6;

    private readonly Queue<TimedCall> m_Events = [];
    private Cue[] m_Cues = [];
    private Animator? m_Animator;
    private Pose? m_Pose;
    private bool m_WasPosing;

    private float StateFade => m_Animator?.Controller?.Fade ?? 0f;

    public void MixInto(Pose pose)
    {
        (ClipInput? current, ClipInput? under) = FindBlend();
        if (current is null)
            return;

        // The two weights add up to 1: halfway through a blend each clip has 0.5.
        float weight = Ease.InOutSine.Apply(current.Weight);
        if (under?.Clip is ActorClip { Clip: { } earlier })
            pose.Mix(earlier, under.Time * under.Clip.Speed, 1f - weight, leads: false);
        if (current.Clip is ActorClip { Clip: { } clip })
            pose.Mix(clip, current.Time * current.Clip.Speed, weight);
    }

    protected override void OnCreate()
    {
        if (Bound is not { } actor)
            return;

        m_Cues = new Cue[Inputs.Length];
        for (int i = 0; i < m_Cues.Length; i++)
        {
            if (Inputs[i].Clip is ActorClip { Landmark: { } landmark })
                m_Cues[i].Landmark = Director.Resolve(landmark);
        }

        m_Animator = AnimationTrack.AnimatorOf(actor, Director);
        m_Pose = Pose.Of(m_Animator?.SceneObject ?? actor);
        m_Pose.Overlays.Add(this);
    }

    protected override void OnFrame(float delta)
    {
        if (Bound is not { } actor || m_Pose is null)
            return;

        for (int i = 0; i < m_Cues.Length; i++)
            Follow(Inputs[i], ref m_Cues[i], actor.Transform);

        bool isPosing = FindBlend().Current?.Clip is ActorClip { Clip: not null };
        // The one extra show after the last posing frame renews the pose without the clip, which
        // could otherwise stay on the actor.
        if (isPosing || m_WasPosing)
            ShowPose(m_Pose);

        m_WasPosing = isPosing;
        // A receiver may destroy the actor, so the root is tested again before each call.
        while (m_Events.TryDequeue(out TimedCall? call) && m_Pose.Root.IsAlive)
            call.SendTo(m_Pose.Root);
    }

    protected override void OnDestroy() => m_Pose?.Overlays.Remove(this);

    private void ShowPose(Pose pose)
    {
        if (m_Animator.IsAlive)
            m_Animator.ShowPose();
        else if (pose.TryBegin())
            pose.End();
    }

    // A clip that a jump passes over is begun and finished at once, so the actor still ends up where it should.
    private void Follow(ClipInput input, ref Cue cue, Transform actor)
    {
        var clip = (ActorClip)input.Clip;
        // A clip of no length has no time of its own to tell by, so one at 3 s is over once the
        // director reaches 3 s.
        bool isOver = input.Time >= clip.Duration && (clip.Duration > 0 || Director.Time >= clip.Start);
        if (input.Weight <= 0f && !isOver)
        {
            // The director went back to before the clip while it was under way, so its movement is
            // undone. Clearing both flags lets it begin again.
            if (cue.IsUnderWay && clip.Moves)
                actor.LocalPosition = cue.Origin!.Value;

            (cue.IsUnderWay, cue.IsDone) = (false, false);
            return;
        }

        // A finished clip no longer writes the position, which leaves the actor free for later
        // clips.
        if (cue.IsDone && isOver)
        {
            CollectEvents(input, ref cue);
            return;
        }

        if (!cue.IsUnderWay)
            Begin(clip, ref cue, actor);
        if (clip.Moves)
            Move(clip, cue, actor, input.Progress);
        if (isOver && clip.NextState is { } next)
            m_Animator?.Play(next, fade: StateFade);

        // This must come before the flags change: a clip that has just ended without weight still
        // counts as under way and sends its last events, while one that a jump passed over sends
        // none.
        CollectEvents(input, ref cue);
        (cue.IsUnderWay, cue.IsDone) = (!isOver, isOver);
    }

    private void Begin(ActorClip clip, ref Cue cue, Transform actor)
    {
        // The first origin is kept for the whole play, so loops don't add up: a move of 1 from x =
        // 2 ends at 3 each time.
        cue.Origin ??= actor.LocalPosition;
        cue.EventsSent = BeforeStart;
        foreach ((string name, ActorClip.ParameterValue value) in clip.Parameters)
            m_Animator?.SetFloat(name, value.Number);
        if (clip.State is { } state)
            m_Animator?.Play(state, fade: clip.Start > 0 ? StateFade : 0f);
    }

    private static void Move(ActorClip clip, in Cue cue, Transform actor, float progress)
    {
        Vector3 origin = cue.Origin!.Value;
        Vector3 goal = clip.Destination ?? origin;
        // Read at every move, so a moving landmark is followed. It overrides the destination,
        // which serves again if the landmark is gone.
        if (cue.Landmark.OrNull?.Transform.Position is { } place)
            goal = actor.Parent?.PointToLocal(place) ?? place;

        // A parabola over the uneased progress: an arc of 2 gives 1.5 at a quarter, 2 at half and
        // 0 at both ends.
        float height = clip.Arc * 4f * progress * (1f - progress);
        Vector3 along = Vector3.Lerp(origin, goal + (clip.Step ?? default), clip.Ease.Apply(progress));
        actor.LocalPosition = along + Vector3.UnitY * height;
    }

    private void CollectEvents(ClipInput input, ref Cue cue)
    {
        double time = input.Time * input.Clip.Speed;
        if (input.Weight > 0f || cue.IsUnderWay)
            ((ActorClip)input.Clip).Clip?.CollectEvents(cue.EventsSent, time, m_Events);

        cue.EventsSent = time;
    }

    /// <summary>How far this play has come with one clip.</summary>
    private struct Cue
    {
        public SceneObject? Landmark;
        public Vector3? Origin;
        public double EventsSent;
        public bool IsUnderWay;
        public bool IsDone;
    }
}
