/*
 * Adds Mum as an inventory item and asks for the helpers when the component starts, without a call
 * from the timeline. The sound methods are the timeline's steps; each posts one fixed sound from
 * this object, and their order and moments lie in the timeline.
 */
using Tillwick.Farming.Crops.Population;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Items;

namespace Tillwick.Farming.Presentation.Staging;

/// <summary>Brings Mum onto the farm as the opening cutscene starts, and plays that timeline's sounds.</summary>
public sealed class IntroTutorialCutsceneUtilities : FarmingBehaviour
{
    public static void SpawnMom()
    {
        // The item goes in before the helpers are asked for, so that the inventory has been given
        // it when the manager runs.
        Inventory.AddItem(InventoryItem.Find("helper_mom"));
        FarmingHelperCharacterManager.SpawnHelpersIfRequired();
    }

    [Message]
    public void HouseBlink() => Post("cinematic_house_blink");

    [Message]
    public void HousePoke() => Post("cinematic_house_poke");

    [Message]
    public void HouseSuck() => Post("cinematic_house_suck");

    [Message]
    public void HouseSuck2() => Post("cinematic_house_suck_2");

    [Message]
    public void HouseChew() => Post("cinematic_house_chew");

    [Message]
    public void HouseSpit() => Post("cinematic_house_spit");

    [Message]
    public void QVMFall() => Post("cinematic_qvm_fall");

    [Message]
    public void DudidPortal() => Post("cinematic_dudid_portal");

    [Message]
    public void DudidAppears() => Post("cinematic_dudid_appears");

    /// <summary>
    /// The method and its sound are spelled differently, so look the id up here and don't derive it
    /// from the method's name.
    /// </summary>
    [Message]
    public void DudidLighting() => Post("cinematic_dudid_lightning");

    [Message]
    public void DudidVacuum() => Post("cinematic_dudid_vacuum");

    [Message]
    public void DudidDissapear() => Post("cinematic_dudid_dissapears");

    protected override void OnStart() => SpawnMom();

    private void Post(SoundId sound) => Audio.Post(sound, SceneObject);
}
