/*
 * Each click before the gate is passed shuts the field and asks for the gate. Passing it sets
 * gateOk, after which clicks are left to the field.
 */
namespace Tillwick.Toolkit.Dialogs;

/// <summary>Opens its text field only after a grown-up has passed the gate.</summary>
public sealed class EnableInputFieldAfterParentalGate : Component, IPointerClickHandler
{
    private bool gateOk;

    private TextField inputField => field ??= Require<TextField>();

    public void OnPointerClick(PointerEvent e)
    {
        if (gateOk)
            return;

        inputField.EndEditing();
        inputField.Interactable = false;
        UIWidgetManager.GetInstance()?.ShowDadPrompt(OnGate, closeImmediately: true);
    }

    private void OnGate()
    {
        // The field may have been destroyed while the gate was open.
        if (!this.IsAlive)
            return;

        gateOk = inputField.Interactable = true;
        inputField.Select();
        inputField.BeginEditing();
    }
}
