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
        for (var progress = 0f; progress < 1f; )
        {
            progress = Math.Min(progress + Time.Delta * speed, 1f);
            var ground = Vector2.Lerp(start, end, progress);
            waterBubbleShadow.Position2D = ground;
            waterBubbleShadow.LocalScale = new Vector3(shadowScaleOverProgress.Evaluate(progress));
            waterBubble.Position2D = ground + Vector2.UnitY * (height * MathF.Sin(progress * MathF.PI));
            waterBubble.LocalScale = new Vector3(bubbleScaleOverProgress.Evaluate(progress));
            yield return Wait.NextFrame;
        }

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
            if (!cell.IsWet)
            {
                FarmingCropManager.RaiseWateredByPlant();
                Audio.Post(WateringSound, SceneObject);
            }
            crop.PlayCollideAnimation();
        }
        cell.TryPerformAction(CellAction.Water);
    }
}
