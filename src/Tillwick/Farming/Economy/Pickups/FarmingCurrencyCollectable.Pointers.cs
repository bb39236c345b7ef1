/*
 * Turns presses and sweeps into calls to Collect. The pressing pointer is remembered in a static
 * field that all pickups share, and their updates clear it after the lift.
 */
using Tillwick.Farming.Hero.Controls;

namespace Tillwick.Farming.Economy.Pickups;

// A finger or mouse button that pressed one pickup collects every other that it sweeps over.
public partial class FarmingCurrencyCollectable : IPointerDownHandler, IPointerEnterHandler
{
    public override bool WantsPointer => true;

    private static int? s_SweepingPointer;

    public void OnPointerDown(PointerEvent e)
    {
        if (FarmingInputManager.FilterPointerEvent(e))
            return;

        s_SweepingPointer = e.PointerId;
        Collect();
    }

    public void OnPointerEnter(PointerEvent e)
    {
        // The lift is noticed only at the next update, so the pointer is checked again here.
        if (e.PointerId == s_SweepingPointer && IsHeld(e.PointerId))
            Collect();
    }

    private static void ForgetLiftedPointer()
    {
        if (s_SweepingPointer is { } pointer && !IsHeld(pointer))
            s_SweepingPointer = null;
    }

    private static bool IsHeld(int pointerId)
    {
        if (pointerId == PointerEvent.LeftMouseId)
            return Devices.Mouse.Left.IsHeld;

        foreach (var touch in Devices.Touchscreen.Touches)
        {
            if (touch.Id == pointerId)
                return !touch.IsOver;
        }

        // A pointer that is neither the left mouse button nor a listed touch counts as lifted.
        return false;
    }
}
