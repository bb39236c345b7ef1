/*
 * Turns the signals of Dudid's cutscenes into sounds posted from this object, one method for each
 * sound. Most only post; Dudid's appearance and his sucking up of the crops go through
 * PostWithRumble, which shakes the controller as well. The class is left open because
 * DudidStealCutsceneUtilities inherits these methods, so that one component can answer both the
 * sound signals and those of the theft.
 */
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.World.Foundations;
using RUMBLE_TYPE = Tillwick.Farming.Hero.Controls.FarmingInputManager.RUMBLE_TYPE;

namespace Tillwick.Farming.Cutscenes.Theft;

/// <summary>The sounds of Dudid's cutscenes, for their signals to call.</summary>
public class DudidCinematicSoundEvents : FarmingBehaviour
{
    [Message]
    public void DudidPortal() => Audio.Post("cinematic_dudid_portal", SceneObject);

    [Message]
    public void DudidPortalClose() => Audio.Post("cinematic_dudid_portal_close", SceneObject);

    [Message]
    public void DudidAppear() => PostWithRumble("cinematic_dudid_appears");

    [Message]
    public void DudidSuckCrops() => PostWithRumble("cinematic_dudid_suck_crops");

    [Message]
    public void QVMFallOver() => Audio.Post("sfx_qvm_fall_over", SceneObject);

    [Message]
    public void DudidLightning() => Audio.Post("cinematic_dudid_lightning", SceneObject);

    [Message]
    public void DudidVacuum() => Audio.Post("cinematic_dudid_vacuum", SceneObject);

    [Message]
    public void MomTransform() => Audio.Post("cinematic_mom_transform", SceneObject);

    [Message]
    public void MomFall() => Audio.Post("cinematic_mom_fall", SceneObject);

    [Message]
    public void DudidPickUpMom() => Audio.Post("cinematic_dudid_grabs_mom", SceneObject);

    [Message]
    public void DudidEatMom() => Audio.Post("cinematic_dudid_eats_mom", SceneObject);

    [Message]
    public void DudidDissapear() => Audio.Post("cinematic_dudid_disappears", SceneObject);

    [Message]
    public void CoinBounce() => Audio.Post("sfx_qvm_coin_bounce", SceneObject);

    [Message]
    public void DudidThink() => Audio.Post("sfx_qvm_dudid_mmh", SceneObject);

    [Message]
    public void DudidLaugh() => Audio.Post("sfx_qvm_dudid_laugh", SceneObject);

    /// <summary>
    /// Starts the sound and a small rumble in the same call, so the two begin together. The
    /// callers' string literals become a SoundId on the way in.
    /// </summary>
    private void PostWithRumble(SoundId sound)
    {
        Audio.Post(sound, SceneObject);
        FarmingInputManager.Rumble(RUMBLE_TYPE.SMALL);
    }
}
