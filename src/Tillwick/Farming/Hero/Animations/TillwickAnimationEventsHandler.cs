/*
 * Answers the events of the hero's clips with sounds, effects, rumble and wired events. The sounds
 * are posted on soundSource, by name through PlaySFX or, for a stored pick-up, directly. Both
 * kinds of step share Tread, which sets the surface before it posts the sound. The controller is
 * looked up in OnStart and may stay null; steps and landings then keep their sound but raise no
 * dust.
 */
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Zones;
using RUMBLE_TYPE = Tillwick.Farming.Hero.Controls.FarmingInputManager.RUMBLE_TYPE;

namespace Tillwick.Farming.Hero.Animations;

/// <summary>Receives the events of the hero's clips, and answers them with sounds, dust and rumble.</summary>
public sealed class TillwickAnimationEventsHandler : FarmingBehaviour
{
    private const string SurfaceSwitch = "qvm_surface";

    [Authored]
    private SceneObject soundSource;

    [Authored]
    private FarmingFloorDetector floorDetector;

    // A stand-in for the hero in a cutscene has none.
    private TillwickCharacterController? m_Controller;

    [Authored]
    public WiredEvent OnSplashIn { get; private set; } = new();

    [Authored]
    public WiredEvent OnSplashOut { get; private set; } = new();

    [Authored]
    public WiredEvent<float> OnSplashSpeed { get; private set; } = new();

    /// <summary>The state of the surface switch for a kind of floor; null for one that has no step of its own.</summary>
    public static string? GetSurfaceName(FarmingFloorType floor) =>
        floor switch
        {
            FarmingFloorType.None or FarmingFloorType.Grass => "grass",
            FarmingFloorType.Sand => "sand",
            FarmingFloorType.Carpet => "carpet",
            FarmingFloorType.Dirt => "dirt",
            FarmingFloorType.Ice => "ice",
            FarmingFloorType.Lava => "lava",
            FarmingFloorType.Snow => "snow",
            FarmingFloorType.Tile => "tile",
            FarmingFloorType.Water => "water",
            _ => null,
        };

    [Message]
    public void Step() => Tread(m_Controller?.FXEmitter.FootstepEffect);

    [Message]
    public void StepTired() => Tread(m_Controller?.FXEmitter.FootstepTiredEffect);

    [Message]
    public void SplashIn()
    {
        // A splash is a full step as well, with its surface sound and dust, before the listeners
        // hear of it.
        Step();
        OnSplashIn.Invoke();
    }

    [Message]
    public void SplashOut()
    {
        Step();
        OnSplashOut.Invoke();
    }

    [Message]
    public void SplashSpeed(float newSpeed) => OnSplashSpeed.Invoke(newSpeed);

    [Message]
    public void Land()
    {
        PlaySFX("sfx_qvm_land");
        // The effect is placed at this object's own position, not at the foot position that Tread
        // uses to find the cell.
        m_Controller?.FXEmitter.SpawnEffect(m_Controller.FXEmitter.LandEffect, Transform.Position);
    }

    [Message]
    public void PlaySFX(string sfxName) => Audio.Post(sfxName, soundSource);

    [Message]
    public void UseWateringCan() => PlaySFX("sfx_qvm_watering");

    [Message]
    public void Fail() => PlaySFX("sfx_qvm_fail");

    [Message]
    public void Eating()
    {
        PlaySFX("sfx_qvm_eat");
        FarmingInputManager.Rumble(RUMBLE_TYPE.SMALL);
    }

    [Message]
    public void EatOxygen() => PlaySFX("sfx_qvm_oxygen_breathe");

    [Message]
    public void Snore() => PlaySFX("boy_snore");

    [Message]
    public void Fall() => PlaySFX("sfx_qvm_fall_over");

    [Message]
    public void RubEyes() => PlaySFX("sfx_qvm_rubs_eyes");

    [Message]
    public void PocketItem() => PlaySFX("sfx_qvm_pocket");

    [Message]
    public void UmbrellaOpen() => PlaySFX("sfx_qvm_umbrella_open");

    [Message]
    public void UmbrellaClose() => PlaySFX("sfx_qvm_umbrella_close");

    [Message]
    public void PickupItemStore()
    {
        // Nothing is posted if there is no controller, no last pick-up or no valid sound.
        if (m_Controller?.LastCollectablePickUp?.GetStoreSfx() is { IsValid: true } sound)
            Audio.Post(sound, soundSource);
    }

    protected override void OnStart() => m_Controller = GetInParents<TillwickCharacterController>();

    private void Tread(ObjectTemplate? dust)
    {
        // Without a live world, or with no cell under the foot, the step makes neither sound nor
        // dust.
        if (!World.IsAlive || World.GetCell(floorDetector.GetFootPosition()) is not { } cell)
            return;

        // Tilled ground comes before the kind of floor: a tilled cell gives "soil" even where the
        // detector reports Grass.
        if ((cell.IsTilled ? "soil" : GetSurfaceName(floorDetector.GetCurrentSurface())) is { } surface)
            Audio.SetSwitch(SurfaceSwitch, surface, soundSource);
        else
            EngineLog.Warning("Unrecognised Land detected", this);

        // Posted after the switch and on the same object, so that the step can follow the surface
        // just set. On an unrecognised floor the switch is left as it was and the step still
        // sounds.
        PlaySFX("sfx_qvm_step");
        // The effect is turned to the hero's facing only if one was spawned now; otherwise
        // LastSpawnedEffect could be that of an earlier step, which would turn with him.
        if (m_Controller?.FXEmitter.SpawnEffect(dust, Transform.Position) is not null)
            m_Controller.FXEmitter.LastSpawnedEffect?.FacingDirection = m_Controller.FacingDirection;
    }
}
