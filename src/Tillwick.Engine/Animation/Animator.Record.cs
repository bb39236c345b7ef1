using System.Runtime.CompilerServices;
using Tillwick.Engine.Rendering.Device;

namespace Tillwick.Engine.Animation;

/// <summary>The animator's record: what its step reads in most frames, beside the records of all the others.</summary>
public sealed partial class Animator
{
    // By place in the animators' step, which is the same for all animators, as they have one execution order.
    private static readonly int s_StepPlace = BitOperations.Log2((uint)Callbacks.Animate);
    private static AnimatorRecord[] s_Records = new AnimatorRecord[256];

    // How far ahead of the step its records are first read, by the link that finds the pose.
    private const int RecordsAhead = 8;

    /// <summary>
    /// Hands the record's clocks and times back to the fields and layers, which count from then on; called before
    /// anything else looks at them or changes what the record was made from.
    /// </summary>
    internal void ForgetRecord()
    {
        ref AnimatorRecord record = ref HeldRecord();
        if (Unsafe.IsNullRef(ref record))
            return;

        (m_QuietClock, m_QuietClockBefore) = (record.Clock, record.ClockBefore);
        LayerPlayer[] layers = m_Layers!;
        uint held = record.RunLayers;
        for (int run = 0; held != 0; run++, held &= held - 1)
            layers[BitOperations.TrailingZeroCount(held)].EndRun(in record.Runs[run]);

        record = default;
    }

    /// <summary>
    /// Asks for the record as many places further on as the one at <paramref name="place"/> is ahead of the step, so
    /// that it has come by the time this link reaches it: the records lie in step order, but a crowd's steps read too
    /// much in between for the processor to see that they are walked.
    /// </summary>
    private static void FetchRecordAhead(int place)
    {
        int ahead = place + RecordsAhead;
        AnimatorRecord[] records = s_Records;
        if ((uint)ahead < (uint)records.Length)
            Prefetch.Value(ref records[ahead]);
    }

    /// <summary>
    /// Fetches the links of the animators ahead from their records where it can: a record lies at its animator's place
    /// in the step and names the pose, so an animator that the step will read from its record is neither read nor
    /// called before its own step to be asked. Any other component is asked for its link itself.
    /// </summary>
    internal static void FetchLinks(Component?[] members, bool[] resting, int count, int current)
    {
        AnimatorRecord[] records = s_Records;
        for (int link = 1; link <= StepList.Links; link++)
        {
            int place = current + (1 << link);
            if (place >= count || resting[place] || members[place] is not { } member)
                continue;

            if (place < records.Length)
            {
                ref AnimatorRecord record = ref records[place];
                if (record.Owner == member && record.BusyLayers == 0)
                {
                    if (link == StepList.Links)
                        FetchRecordAhead(place);
                    FetchPose(record.Pose, link, mixes: record.StillPose == 0);
                    continue;
                }
            }

            member.FetchStep(link);
        }
    }

    /// <summary>Whether the coming step reads the record rather than the fields.</summary>
    internal bool IsRecorded => !Unsafe.IsNullRef(ref HeldRecord());

    /// <summary>This animator's record, or a null reference while its own fields count.</summary>
    private ref AnimatorRecord HeldRecord()
    {
        int place = Slots[s_StepPlace];
        AnimatorRecord[] records = s_Records;
        if (place == 0 || place > records.Length)
            return ref Unsafe.NullRef<AnimatorRecord>();

        ref AnimatorRecord record = ref records[place - 1];
        return ref record.Owner == this ? ref record : ref Unsafe.NullRef<AnimatorRecord>();
    }

    /// <summary>Makes the record from the fields and layers after a step, where the coming steps can follow it.</summary>
    private void KeepRecord()
    {
        int place = Slots[s_StepPlace];
        if (place == 0 || m_Pose is not { } pose || m_Layers is not { } layers || Controller is null)
            return;
        if (UpdateMode == AnimatorUpdateMode.Manual || layers.Length > AnimatorRecord.MostLayers)
            return;

        // What the next step would do first, or send, is left to it.
        if (m_HasConsumed || m_Events is { Count: > 0 } || (m_QuietLayers != 0 && m_QuietVersion != m_Values.Version))
            return;

        if (place > s_Records.Length)
            Array.Resize(ref s_Records, Math.Max(place, 2 * s_Records.Length));

        ref AnimatorRecord record = ref s_Records[place - 1];
        record = new AnimatorRecord
        {
            Owner = this,
            Pose = pose,
            Sight = pose.Sight,
            Clock = m_QuietClock,
            ClockBefore = m_QuietClockBefore,
            Speed = Speed,
            QuietLayers = (uint)m_QuietLayers,
            LayerCount = (byte)layers.Length,
            IsUnscaled = UpdateMode == AnimatorUpdateMode.Unscaled,
        };

        int runs = 0;
        for (int i = 0; i < layers.Length && runs < LayerRuns.Length; i++)
        {
            if (!IsQuiet(i) && layers[i].TryRunOn(out LayerRun run))
            {
                NoteStillness(ref record, runs, pose.FindBound(run.Clip, ClipStyle.Plain));
                record.Runs[runs++] = run;
                record.RunLayers |= 1u << i;
            }
        }
    }

    /// <summary>Notes of a run whether its clip, as the figure bound it, can hold still out of sight.</summary>
    private static void NoteStillness(ref AnimatorRecord record, int run, BoundClip? bound)
    {
        // A clip that is not bound yet is taken to move, until the record is made again.
        if (bound is null)
            return;

        if (bound.IsAllMotion)
            record.MotionRuns |= (byte)(1 << run);
        if (bound.HoldsAtEnd)
            record.EndingRuns |= (byte)(1 << run);
    }

    private void StepFromFields()
    {
        if (UpdateMode == AnimatorUpdateMode.Manual || Controller is null)
            return;

        if (Steps.Animate.IsFetching)
            Pose.FetchFollowers();
        float seconds = Speed * (UpdateMode == AnimatorUpdateMode.Unscaled ? Time.UnscaledDelta : Time.Delta);
        if (m_QuietLayers != 0 && m_QuietVersion != m_Values.Version)
            WakeAll();

        (m_QuietClockBefore, m_QuietClock) = (m_QuietClock, m_QuietClock + seconds);
        LayerPlayer[] layers = Layers;
        for (int i = 0; i < layers.Length; i++)
        {
            if (!IsQuiet(i))
                layers[i].StepFrame(seconds);
        }

        // Time, states and events go on out of sight; only the motion waits until the figure can be seen again.
        FinishStep(leavesMotion: FigureSight.CanTell && Pose.Sight.IsOutOfSight());
    }

    /// <summary>
    /// A step in which some layers do more than run on: those step themselves, in their order among the others. What
    /// they set going may end the record halfway, and the layers after then step from their own fields.
    /// </summary>
    private void StepBusy(float seconds)
    {
        LayerPlayer[] layers = m_Layers!;
        for (int i = 0; i < layers.Length; i++)
        {
            ref AnimatorRecord record = ref HeldRecord();
            if (Unsafe.IsNullRef(ref record))
            {
                if (!IsQuiet(i))
                    layers[i].StepFrame(seconds);
            }
            else if ((record.RunLayers & (1u << i)) != 0)
                RunOn(ref record.Runs[record.RunOf(i)], seconds);
            else if ((record.QuietLayers & (1u << i)) == 0)
                layers[i].StepFrame(seconds);
        }

        FinishStep(leavesMotion: FigureSight.CanTell && Pose.Sight.IsOutOfSight());

        // A layer that has come to only run on joins the record.
        ref AnimatorRecord after = ref HeldRecord();
        if (!Unsafe.IsNullRef(ref after) && !CanRunMore(in after))
            return;

        ForgetRecord();
        KeepRecord();
    }

    private bool CanRunMore(in AnimatorRecord record)
    {
        if (BitOperations.PopCount(record.RunLayers) == LayerRuns.Length)
            return false;

        LayerPlayer[] layers = m_Layers!;
        for (uint busy = record.BusyLayers; busy != 0; busy &= busy - 1)
        {
            if (layers[BitOperations.TrailingZeroCount(busy)].TryRunOn(out _))
                return true;
        }

        return false;
    }

    // As a layer's own step does in such a state: its events go in the queue, to be sent once the pose is shown.
    private void RunOn(ref LayerRun run, float seconds)
    {
        run.EarlierTime = run.Time;
        run.Time += seconds * run.Rate;
        if (run.Sends)
            run.Clip.CollectEvents(run.EarlierTime * run.Clip.Length, run.Time * run.Clip.Length, Events);
    }

    /// <returns>Whether the pose was written: not while the last is still being written.</returns>
    private bool ShowPose(Pose pose, bool leavesMotion)
    {
        if (!pose.TryBegin(leavesMotion))
            return false;

        ref AnimatorRecord record = ref HeldRecord();
        if (Unsafe.IsNullRef(ref record))
        {
            LayerPlayer[] layers = Layers;
            for (int i = 0; i < layers.Length; i++)
            {
                if (!IsQuiet(i))
                    layers[i].MixInto(pose);
            }
        }
        else
        {
            for (int i = 0; i < record.LayerCount; i++)
            {
                if ((record.RunLayers & (1u << i)) != 0)
                    MixRun(pose, in record.Runs[record.RunOf(i)]);
                else if ((record.QuietLayers & (1u << i)) == 0)
                    m_Layers![i].MixInto(pose);
            }
        }

        pose.End();
        return true;
    }

    // As a layer mixes a state of one clip, which is not fading.
    private static void MixRun(Pose pose, in LayerRun run)
    {
        if (!run.Mixes)
            return;

        pose.Mix(run.Clip, run.Time * run.Clip.Length, run.Weight, run.Weight >= 0.5f, run.IsAdditive);
        pose.EndLayer();
    }

    /// <param name="mixes">Whether the step will make the pose, as it does unless the pose held still out of sight.</param>
    private static void FetchPose(Pose pose, int link, bool mixes = true)
    {
        if (link == 3)
            Prefetch.Object(pose, PoseLines);
        else if (link == 2)
            pose.FetchLists(mixes);
        else if (link == 1)
            pose.FetchParts();
    }
}
