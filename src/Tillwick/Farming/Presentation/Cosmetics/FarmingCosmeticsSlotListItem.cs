/*
 * Shows one slot as a button with its number and present sprite, and passes a click to the
 * selection screen above it in the hierarchy.
 */
using Tillwick.Farming.Presentation.Streaming;

namespace Tillwick.Farming.Presentation.Cosmetics;

/// <summary>One choice on the slot screen: a number, and the furniture as it looks now.</summary>
public sealed class FarmingCosmeticsSlotListItem : Component
{
    [Authored]
    private Image m_CosmeticIcon;

    [Authored]
    private Label m_SlotNameLabel;

    private int slotIndex;

    public void SetSlotIndex(int index)
    {
        slotIndex = index;
        // Index 0 reads as "1"; slotIndex itself stays zero-based, because PickSlot uses it as an
        // array index.
        m_SlotNameLabel.Text = $"{index + 1}";
    }

    public void ShowFurniture(FarmingCosmeticsComponent furniture)
    {
        // The icon changes only if the furniture streams an asset whose container lists at least
        // one renderer; the first one gives the sprite.
        if (
            furniture.Get<FarmingContentStreamer>() is { } streamer
            && Assets.Find<FarmingSpriteSwapContainer>(streamer.AssetName) is { Renderers: [var main, ..] }
        )
            m_CosmeticIcon.Sprite = main.Sprite;
    }

    public void OnClick() => GetInParents<FarmingCosmeticsSlotSelectionScreen>()?.PickSlot(slotIndex);

    protected override void OnWake() => Require<Button>().Clicked.Add(OnClick);
}
