using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.State.Clocks;

namespace Tillwick.Farming.Crops.Growing;

// A crop that only counts seconds toward its next step dozes through the updates, and counts the frames it slept
// through when it wakes, with the very sums it would have made in them. It wakes before its timer can run out, and at
// once when anything that its count reads changes: its own record, its cell's wetness or sources, the time of day, the
// pause, the gameplay clock, or the farm's leave to grow.
public partial class FarmingWorldCrop
{
    // A doze ends this much of its timer early, more than the rounding of a float count over a whole doze can take.
    private const float DozeMargin = 1e-3f;

    private static readonly List<FarmingWorldCrop> s_Dozing = [];
    private static bool s_HearsClockResets;

    private int m_DozeIndex = -1;
    private bool m_DozeCounts;
    private CellReading m_DozeReading;

    /// <summary>Wakes every dozing crop, to count again from what has just changed for all of them.</summary>
    public static void WakeAllDozing()
    {
        for (var i = s_Dozing.Count - 1; i >= 0; i--)
            s_Dozing[i].Wake();
    }

    /// <summary>Something that the crop's growth reads has changed.</summary>
    public void NoteGrowthChange() => Wake();

    protected override void OnCellChanging() => Wake();

    protected override void OnDozeEnded(ReadOnlySpan<float> deltas)
    {
        LeaveDozers();
        if (!m_DozeCounts)
            return;

        // A long doze of a whole field ends in one frame, each crop with up to a thousand frames to count.
        if (GrowthTimer.UpdateTimer(deltas, this, static (crop, delta) => crop.GrowthStep(crop.m_DozeReading, delta)))
            EngineLog.Error($"{Name} slept past the end of its growth timer.");
    }

    /// <summary>
    /// Dozes when the coming updates would do nothing but count the growth timer, with what the cell gives now, until
    /// it runs out; or nothing at all, until something changes.
    /// </summary>
    private bool TryDoze()
    {
        if (
            !FarmingCropManager.WakesDozingCrops
            || !AllowUpdate
            || !IsRegistered
            || Cell is not { } cell
            || IsPlantWithered
            || ComboHitCount > 0
            || FarmingFeverMode.IsInFeverMode
            || m_NextState != State
            || m_ForceChangeState
            || IsInitializedStateOverride
            || IsChangeDayUpdate
            || !IsTimerCounting()
            || GrowthTimer.TimeLeft <= 0f
            || IsInCollectCooldown()
        )
            return false;

        // A reset of the clock can bring back the cooldown of the last harvest. The clocks are made on first use, and
        // asking for them earlier would change their start.
        if (!s_HearsClockResets)
        {
            TimeManager.GameplayClock.OnClockReset += WakeAllDozing;
            s_HearsClockResets = true;
        }
        m_DozeReading = ReadCell(cell);
        m_DozeCounts = CanUpdateStateTimer(m_DozeReading);
        var step = m_DozeCounts ? (double)GrowthStep(m_DozeReading, 1f) : 0.0;
        DozeFromUpdate(step > 0.0 ? (float)(GrowthTimer.TimeLeft * (1.0 - DozeMargin) / step) : float.PositiveInfinity);
        if (RestsFromUpdate)
            JoinDozers();
        return true;
    }

    private float GrowthStep(CellReading reading, float delta) =>
        reading.GrowthStep(delta) * (reading.IsWet ? CropData.WetFactor : CropData.DryFactor);

    private void JoinDozers()
    {
        m_DozeIndex = s_Dozing.Count;
        s_Dozing.Add(this);
    }

    private void LeaveDozers()
    {
        if (m_DozeIndex < 0)
            return;

        var last = s_Dozing[^1];
        s_Dozing[m_DozeIndex] = last;
        last.m_DozeIndex = m_DozeIndex;
        s_Dozing.RemoveAt(s_Dozing.Count - 1);
        m_DozeIndex = -1;
    }
}
