/*
 * Gathers the sound ids that crops and collectables post, so that both use the same ones. Some
 * callers post an id through Audio alone; those that want the hero's controller to shake as well
 * go through PostWithRumble.
 */
using Tillwick.Farming.Hero.Controls;
using RUMBLE_TYPE = Tillwick.Farming.Hero.Controls.FarmingInputManager.RUMBLE_TYPE;

namespace Tillwick.Farming.Crops.Growing;

/// <summary>The sounds that crops and collectables share.</summary>
internal static class CropSounds
{
    public static readonly SoundId Grow = new("sfx_qvm_crop_grow");
    public static readonly SoundId GrowBig = new("sfx_qvm_crop_grow_big");
    public static readonly SoundId GrowFruit = new("sfx_qvm_fruit_grow");
    public static readonly SoundId Rustle = new("sfx_qvm_plant_shake");
    public static readonly SoundId Pull = new("sfx_qvm_fruit_pull");
    public static readonly SoundId PullBig = new("sfx_qvm_fruit_pull_big");
    public static readonly SoundId ComboHit = new("sfx_qvm_fruit_hit");
    public static readonly SoundId Webbing = new("sfx_qvm_crop_webbing");
    /// <summary>
    /// PlayWitherClearSound picks this for crops of the Fruit type and ClearPlant for the rest,
    /// whichever ailment they have.
    /// </summary>
    public static readonly SoundId ClearProduce = new("sfx_qvm_hit_withered_produce");
    public static readonly SoundId ClearPlant = new("sfx_qvm_hit_withered_plant");

    /// <summary>
    /// The rumble is the small one whatever the sound, so Pull and PullBig feel alike.
    /// </summary>
    public static void PostWithRumble(SoundId sound, SceneObject source)
    {
        Audio.Post(sound, source);
        FarmingInputManager.Rumble(RUMBLE_TYPE.SMALL);
    }
}
