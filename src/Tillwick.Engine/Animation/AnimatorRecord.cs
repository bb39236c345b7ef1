using System.Runtime.CompilerServices;

namespace Tillwick.Engine.Animation;

/// <summary>
/// What an animator's step reads in most frames, kept with all the others in one array by the animator's place in the
/// step, so that a crowd's step runs down these and comes to a layer only when it does more than let its time run on.
/// </summary>
/// <remarks>
/// While it is held, the time of each layer in <see cref="Runs"/> and the clocks are kept here alone; whatever else
/// looks at the animator hands them back to its layers first (<see cref="Animator.ForgetRecord"/>).
/// </remarks>
internal struct AnimatorRecord
{
    /// <summary>The layers that a record can hold, and the most that it can tell quiet: one bit each.</summary>
    public const int MostLayers = sizeof(uint) * 8;

    /// <summary>Whose record it is; null when nobody's, and the animator's own fields then count.</summary>
    public Animator? Owner;
    public Pose Pose;

    /// <summary>The pose's sight, which the step asks first and needs nothing else of the pose to answer.</summary>
    public FigureSight Sight;
    public double Clock;
    public double ClockBefore;
    public float Speed;

    /// <summary>The quiet layers, as the animator has them.</summary>
    public uint QuietLayers;

    /// <summary>The layers that are held in <see cref="Runs"/>, in the same order.</summary>
    public uint RunLayers;
    public byte LayerCount;
    public bool IsUnscaled;

    /// <summary>The runs, by their place in <see cref="Runs"/>, whose clips drive nothing but motion.</summary>
    public byte MotionRuns;

    /// <summary>The runs whose clips, out of sight, sample alike at every time past their end.</summary>
    public byte EndingRuns;

    /// <summary>
    /// The pose's count of poses written after the last that this record showed, if that was made out of sight with
    /// every run holding still; otherwise 0.
    /// </summary>
    public int StillPose;
    public LayerRuns Runs;

    /// <summary>The layers that neither sit quiet nor only run on: each needs its own step.</summary>
    public readonly uint BusyLayers => ~(QuietLayers | RunLayers) & (uint)((1ul << LayerCount) - 1);

    /// <summary>Whether the layer is held in <see cref="Runs"/>.</summary>
    public readonly bool Holds(int layer) => layer >= 0 && layer < LayerCount && (RunLayers & (1u << layer)) != 0;

    /// <summary>
    /// Whether, out of sight, every run samples now what it sampled at any time since it came to hold still: its clip
    /// drives only motion, or it has come past the end of a clip that then holds.
    /// </summary>
    public readonly bool HoldsStillOutOfSight()
    {
        int count = BitOperations.PopCount(RunLayers);
        for (int run = 0; run < count; run++)
        {
            ref readonly LayerRun held = ref Runs[run];
            if (!held.Mixes || (MotionRuns & (1 << run)) != 0)
                continue;

            // As the clip's sampling tells its end, from the time that the run mixes.
            float length = held.Clip.Length;
            if ((EndingRuns & (1 << run)) == 0 || held.Time * length < length)
                return false;
        }

        return true;
    }

    /// <summary>Where a layer that is held is found in <see cref="Runs"/>.</summary>
    public readonly int RunOf(int layer) => BitOperations.PopCount(RunLayers & ((1u << layer) - 1));
}

/// <summary>
/// A layer that only lets its time run on at a steady rate, and mixes one clip at that time if anything, sending the
/// clip's events that the time passes.
/// </summary>
/// <param name="Mixes">Whether it counts for anything in the pose; one without weight mixes nothing.</param>
/// <param name="Sends">Whether the clip has events to send, which a layer without weight does not.</param>
internal record struct LayerRun(
    AnimationClip Clip,
    double Time,
    double EarlierTime,
    double Rate,
    float Weight,
    bool Mixes,
    bool IsAdditive,
    bool Sends
);

[InlineArray(Length)]
internal struct LayerRuns
{
    /// <summary>A crowd's figures run on in two layers or three; those beyond take their own steps.</summary>
    public const int Length = 4;

    private LayerRun m_First;
}
