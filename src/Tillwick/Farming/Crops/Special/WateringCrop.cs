/*
 * Runs a cooldown while the crop can be collected and its fruit is not withered, then sends a
 * water bubble to each configured neighbour that exists and restarts the cooldown.
 */
using Tillwick.Farming.State.Days;
using Tillwick.Farming.World.Furniture;
using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.Crops.Special;

/// <summary>A crop that, while it is ripe, spits water at its neighbours.</summary>
public sealed class WateringCrop : CropBehaviour
{
    private static readonly SoundId SpitSound = new("sfx_qvm_watering_plant_spit");

    private readonly FarmingWorldTimer m_Timer = new();

    [Authored]
    private FarmingWateringBubble m_WaterBubble;

    [Authored]
    private Transform m_spawnPivot;

    [Authored]
    private float timerRandomness = 0.5f;

    protected override void OnStart()
    {
        // With other crop data the timer stays unset, and OnLateUpdate returns before it reads it.
        if (Crop.CropData is WateringCropData data)
            RestartTimer(data);
    }

    protected override void OnLateUpdate()
    {
        // The timer is not advanced while this fails, so the cooldown pauses rather than running
        // out unseen.
        if (Crop is not { IsCollectEnabled: true, IsFruitWithered: false, CropData: WateringCropData data })
            return;
        if (!m_Timer.UpdateTimer(Time.Delta))
            return;

        var start = m_spawnPivot.Position2D;
        foreach (var offset in data.WateringCoordinates)
        {
            if (CellAt(offset) is { } target)
                m_WaterBubble.Spawn(start.XY0).StartMotion(start, target.WorldPosition);
        }

        Audio.Post(SpitSound, SceneObject);
        Crop.PlayBounceAnimation();
        RestartTimer(data);
    }

    /// <summary>
    /// With the default spread, a cooldown of 3 becomes something between 2.5 and 3.5.
    /// </summary>
    private void RestartTimer(WateringCropData data) =>
        m_Timer.SetTime(data.WateringCooldown + Rng.Range(-timerRandomness, timerRandomness));
}
