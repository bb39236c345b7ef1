/*
 * Draws the base mole's sounds from one list and keeps its sprites at the dragging depth while
 * held, or at its hole's row once placed.
 */
namespace Tillwick.Experiences.Mole;

/// <summary>A coloured mole, singing one of its own sounds.</summary>
public sealed class MoleAvatar : BaseMoleAvatar
{
    [Authored]
    public List<string> moleSfx = [];

    public override string GetSound(int index) => moleSfx[index];

    public override int GetSoundsCount() => moleSfx.Count;

    public override void OnPlaySound() { }

    public override void OnAvatarDrag() =>
        orderInLayerController?.SetBaseOrderInLayer(DRAGGING_ORDER_IN_LAYER * ORDER_IN_LAYER_MULTIPLIER);

    public override void OnSlotSetted(MoleAvSlot? slot)
    {
        // Without a hole the mole keeps the depth it last had.
        if (slot is not null)
            orderInLayerController?.SetBaseOrderInLayer(slot.GetOrderInLayer() * ORDER_IN_LAYER_MULTIPLIER);
    }

    public override void OnAvatarDropped() { }
}
