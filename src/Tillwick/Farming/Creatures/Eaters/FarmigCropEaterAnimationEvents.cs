/*
 * Turns animation clip events into sounds posted on this object, and passes a bite on to the crop
 * being eaten.
 */
namespace Tillwick.Farming.Creatures.Eaters;

/// <summary>Answers the clip events of an eater's art.</summary>
public sealed class FarmigCropEaterAnimationEvents : Component
{
    /// <summary>
    /// The eater is searched for among the parents; with no eater or no target crop, the bite shows
    /// nothing.
    /// </summary>
    [Message]
    public void PlayHitAnimOnCrop() => GetInParents<FarmingCropEater>()?.TargetCrop?.PlayCollideAnimation();

    [Message]
    public void CreaterDie() => Audio.Post("sfx_qvm_cropeater_death", SceneObject);

    [Message]
    public void CreaterBurrowStart() => Audio.Post("sfx_qvm_cropeater_burrow_start", SceneObject);

    [Message]
    public void CreaterBurrowEnd() => Audio.Post("sfx_qvm_cropeater_burrow_end", SceneObject);

    [Message]
    public void RedCreaterBite() => Audio.Post("sfx_qvm_cropeater_red_bite", SceneObject);

    [Message]
    public void RedCreaterTwitch() => Audio.Post("sfx_qvm_cropeater_red_twitch", SceneObject);

    [Message]
    public void CreaterScared() => Audio.Post("sfx_qvm_cropeater_scared", SceneObject);
}
