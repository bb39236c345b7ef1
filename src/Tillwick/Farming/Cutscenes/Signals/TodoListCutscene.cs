/*
 * Gives a cutscene's signals argument-free methods that open and close the missions screen, show
 * and hide its button, and post two house sounds. Each call stands alone, and nothing is
 * remembered here between them.
 */
using Tillwick.Farming.UI.Managers;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Cutscenes.Signals;

/// <summary>Shows the to-do list and its button for the first time.</summary>
public sealed class TodoListCutscene : FarmingBehaviour
{
    [Message]
    public void ShowTodoList() => FarmingUIManager.ShowToDoMissionsScreen("", true);

    [Message]
    public void HideTodoList() => FarmingUIManager.CloseMissionsScreen();

    [Message]
    public void ShowMissionsButton()
    {
        // The button is made visible first, and its mode is set straight after in the same call.
        UIManager.SetVisibilityMissionsButton(true);
        UIManager.SetMissionsButtonMode(true, true);
    }

    [Message]
    public void HideMissionsButton() => UIManager.SetVisibilityMissionsButton(false);

    [Message]
    public void HouseBlink() => Audio.Post("cinematic_house_blink", SceneObject);

    [Message]
    public void HousePoke() => Audio.Post("cinematic_house_poke", SceneObject);
}
