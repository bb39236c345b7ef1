/*
 * Reveals the exit sign and, in a separate step, sets the flag for transitions between zones.
 */
using Tillwick.Farming.Presentation.Guidance;
using Tillwick.Farming.State.Player;
using Tillwick.Farming.World.Foundations;
using Tillwick.Toolkit.Core;

namespace Tillwick.Farming.Presentation.Staging;

/// <summary>The steps that the timeline of the exit sign calls.</summary>
public sealed class ExitSignCutscene : FarmingBehaviour
{
    [Authored]
    private string m_ExitSignBeaconName = "world_sign_exit";

    [Message]
    public void EnableExitSign()
    {
        // The sign is looked up by its beacon's name at the moment of the call; if the beacon or
        // its sign component is missing, neither the sign nor its sound comes.
        if (BeaconTracker.Get(m_ExitSignBeaconName)?.Get<AnimatedWayfindingSign>() is not { } sign)
            return;

        sign.SetIsVisible(true);
        Audio.Post("cinematic_exit_sign_spawn", SceneObject);
    }

    [Message]
    public void EnableTransitionZones() =>
        GameState.SetGameplayFlags(GameplayFlags.EnableZoneTransitions, GameplayFlags.EnableZoneTransitions);
}
