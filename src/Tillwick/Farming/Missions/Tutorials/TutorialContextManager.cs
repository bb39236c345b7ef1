/*
 * Mirrors the EnableHomeLotConfiner gameplay flag onto the fence objects and the landing zone.
 * OnStart subscribes to flag changes and then passes the current flags through the same handler,
 * so a flag that was set earlier counts too. SetIsLockdownEnabled ignores a repeated value.
 */
using Tillwick.Farming.State.Player;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Zones;

namespace Tillwick.Farming.Missions.Tutorials;

/// <summary>Fences the home lot in, on the ground and in the air, while the tutorial confines the hero.</summary>
public sealed class TutorialContextManager : FarmingBehaviour
{
    [Authored]
    private SceneObject[] m_Colliders = [];

    [Authored]
    private LandingZone m_TutorialLandingZone;

    /// <summary>
    /// Null until the first call, so that a first value of false is applied as well and not taken
    /// for a repeat.
    /// </summary>
    private bool? m_IsLockdownEnabled;

    public void SetIsLockdownEnabled(bool isEnabled)
    {
        if (m_IsLockdownEnabled == isEnabled)
            return;

        m_IsLockdownEnabled = isEnabled;
        foreach (var fence in m_Colliders)
            fence.SetActive(isEnabled);
        m_TutorialLandingZone.SetZoneActive(isEnabled);
    }

    protected override void OnStart()
    {
        GameState.OnGameplayFlagsChanged += OnGameplayFlagsChanged;
        OnGameplayFlagsChanged(GameState.GameplayFlags);
    }

    private void OnGameplayFlagsChanged(GameplayFlags flags) =>
        SetIsLockdownEnabled(flags.HasFlag(GameplayFlags.EnableHomeLotConfiner));
}
