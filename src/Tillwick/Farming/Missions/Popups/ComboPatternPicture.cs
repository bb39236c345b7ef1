using Tillwick.Farming.World.Tuning;

namespace Tillwick.Farming.Missions.Popups;

/// <summary>Lays out a copy of a tile on each cell that a crop's combo reaches, for a pop-up's page.</summary>
public sealed class ComboPatternPicture : Component
{
    [Authored]
    private FarmingCropData m_CropData;

    /// <summary>Inactive, and lying on the crop's own cell.</summary>
    [Authored]
    private UIRect m_Tile;

    protected override void OnWake()
    {
        foreach (var offset in m_CropData.ComboTriggerSettings?.Coordinates ?? [])
        {
            var tile = m_Tile.Spawn(m_Tile.Parent);
            tile.AnchoredPosition += offset * m_Tile.Size;
            tile.SceneObject.SetActive(true);
        }
    }
}
