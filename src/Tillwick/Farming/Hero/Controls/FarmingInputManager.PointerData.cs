/*
 * Holds the state of one pointer between its press and its release, for the manager's pointer
 * handlers to read and update. Press starts a new gesture in the same object, and each later event
 * goes through UpdatePointerPosition, which projects the screen point onto the ground and looks up
 * the cell there. The same update stores a timed movement sample, from which GetDragVelocity
 * computes a recent average.
 */
using Tillwick.Farming.Crops.Seeds;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.Hero.Controls;

public sealed partial class FarmingInputManager
{
    /// <summary>Where one pointer is on the ground, and what it has been doing since its press.</summary>
    public sealed class PointerData
    {
        private const float VELOCITY_RECORDING_TIME = 0.2f;

        private readonly Queue<(float Time, Vector3 Delta)> m_DragSamples = new(10);

        public PointerData() => Reset();

        public int PointerId { get; set; }
        public bool IsActive { get; set; }
        public bool IsDragging { get; set; }
        public bool IsHolding { get; set; }
        public bool IsStartCellPressed { get; set; }
        public float PressTime { get; private set; }
        public Vector3 StartingWorldPosition { get; private set; }
        public Vector3 WorldPosition { get; private set; }
        public Vector3 WorldDelta { get; private set; }
        public FarmingWorldCell? StartCell { get; private set; }
        public FarmingWorldCell? CurrentCell { get; private set; }
        public FarmingWorldCell? HoldCell { get; set; }

        /// <summary>The seed that was within reach of the press, which takes a drag begun from it.</summary>
        public FarmingWorldSeedCreature? NearSeed { get; set; }

        /// <summary>
        /// IsStartCellPressed is left as it was, because OnPointerDown reads it after Press to
        /// decide whether a pressed event is still due.
        /// </summary>
        public void Reset()
        {
            m_DragSamples.Clear();
            PressTime = Time.Now;
            StartCell = CurrentCell = HoldCell = null;
            NearSeed = null;
            StartingWorldPosition = WorldPosition = WorldDelta = Vector3.Zero;
            IsActive = true;
            IsDragging = IsHolding = false;
        }

        public void Press(PointerEvent eventData)
        {
            Reset();
            PointerId = eventData.PointerId;
            UpdatePointerPosition(eventData);
            // Comes after the update, which sets CurrentCell from the present position: both cells
            // must begin as the one under the press point.
            StartingWorldPosition = GetPointerWorldPosition(eventData.PressPosition);
            StartCell = CurrentCell = GetCellFromPointerPosition(StartingWorldPosition.XY);
        }

        public void UpdatePointerPosition(PointerEvent eventData)
        {
            WorldPosition = GetPointerWorldPosition(eventData.Position);
            // Both screen points are projected before subtracting, so the delta is in ground
            // units. With Position (110, 50) and Delta (10, 0), it is the ground under (110, 50)
            // minus the ground under (100, 50).
            WorldDelta = WorldPosition - GetPointerWorldPosition(eventData.Position - eventData.Delta);
            CurrentCell = GetCellFromPointerPosition(WorldPosition.XY);
            ForgetOldSamples();
            m_DragSamples.Enqueue((Time.UnscaledNow, WorldDelta));
        }

        /// <summary>The mean of the recent movements, which reading uses up.</summary>
        public Vector3 GetDragVelocity()
        {
            ForgetOldSamples();
            // Counted before the loop empties the queue. Samples of (1, 0, 0) and (3, 0, 0) give
            // (2, 0, 0), a mean per sample and not per second; a second read straight after gives
            // zero.
            var count = m_DragSamples.Count;
            var sum = Vector3.Zero;
            while (m_DragSamples.TryDequeue(out var sample))
                sum += sample.Delta;

            return count == 0 ? Vector3.Zero : sum / count;
        }

        private void ForgetOldSamples()
        {
            // Samples are queued in time order, so the search can stop at the first one younger
            // than 0.2 seconds.
            while (m_DragSamples.TryPeek(out var oldest) && Time.UnscaledNow - oldest.Time >= VELOCITY_RECORDING_TIME)
                m_DragSamples.Dequeue();
        }
    }
}
