using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Presentation.Staging;

/// <summary>The step that the timeline of Dudid's first night shop calls.</summary>
public sealed class DudidStoreTutorialCutsceneUtilities : FarmingSingleton<DudidStoreTutorialCutsceneUtilities>
{
    [Message]
    public void WakeUp()
    {
        var hero = TillwickCharacterController.Instance!;
        hero.ChangeToWakeUpState();
        hero.UpdateMobility();
    }
}
