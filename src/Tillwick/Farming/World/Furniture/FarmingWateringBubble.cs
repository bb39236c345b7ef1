/*
 * Flies a bubble and its shadow along an arc, then waters the cell at the end point, splashes and
 * destroys its own object. StartMotion starts the whole sequence as one routine, so each object
 * serves for a single landing.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.World.Cells;
using Tillwick.Farming.World.Foundations;
using Tillwick.Toolkit.Motion;

namespace Tillwick.Farming.World.Furniture;

/// <summary>A drop of water that flies in an arc and waters the cell it lands on.</summary>
public sealed class FarmingWateringBubble : Component
{
    private static readonly SoundId WateringSound = new("sfx_qvm_watering");
    private static readonly SoundId SplashSound = new("sfx_qvm_watering_plant_splash");

    [Authored]
    private Curve bubbleScaleOverProgress;

    [Authored]
    private Curve shadowScaleOverProgress;

    [Authored]
    private Transform waterBubble;

    [Authored]
    private Transform waterBubbleShadow;

    /// <summary>Flights per second.</summary>
    [Authored]
    private float speed = 1f;

    [Authored]
    private float height = 1f;

    [Authored]
    private Animator? animator;

    [Authored]
    private float destroyDelay;

    private Routine? m_Flight;

    public void StartMotion(Vector2 start, Vector2 end) => RestartRoutine(ref m_Flight, Fly(start, end));

    private IEnumerator<Wait> Fly(Vector2 start, Vector2 end)
    {
        // The routine resumes only when the arc is finished, which keeps the watering and the
        // splash from coming before the landing.
        yield return Wait.For(
            ArcFlight.Fly(
                waterBubble,
                bubbleScaleOverProgress,
                waterBubbleShadow,
                shadowScaleOverProgress,
                start,
                end,
                speed,
                height
            )
        );

        // An end point without a cell skips the watering, but the splash and the destruction still
        // follow.
        if (FarmingBehaviour.World.GetCell(end) is { } cell)
            Water(cell);
        Audio.Post(SplashSound, SceneObject);
        animator?.SetTrigger("splash");
        SceneObject.Destroy(destroyDelay);
    }

    private void Water(FarmingWorldCell cell)
    {
        if (cell.AttachedCrop is { } crop)
        {
            // Wetness has to be read before the Water action below, which may change it. Only a
            // crop on dry soil raises the event and plays the watering sound.
            if (!cell.IsWet)
            {
                FarmingCropManager.RaiseWateredByPlant();
                Audio.Post(WateringSound, SceneObject);
            }
            // The crop reacts to the hit even when its cell was already wet.
            crop.PlayCollideAnimation();
        }
        // Tried for cells without a crop as well, so bare soil can be watered too.
        cell.TryPerformAction(CellAction.Water);
    }
}
