/*
 * Chooses and applies the cell content authored in the scene, with a saved flag deciding between
 * the tutorial and the regular layout. ProcessWorldDefaultCellData gathers the content from the
 * containers that the flag selects and applies it in order; SwitchToDefaultWorldData clears the
 * home lot and runs it again for the regular layout. ProcessAltSpaces has the separate areas add
 * their missing chunks.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Missions.Tutorials;
using Tillwick.Farming.World.Cells;

namespace Tillwick.Farming.World.Grid;

// The starting layout that the scene authors, in its tutorial and its regular variant.
public sealed partial class FarmingWorld
{
    private const string HomeLotRegion = "home_lot";

    [Authored]
    private SceneObject? m_TutorialWorldData;

    [Authored]
    private SceneObject? m_DefaultWorldData;

    [Authored]
    private SceneObject? m_OuterLandsData;

    [Authored]
    private SceneObject? m_EntityData;

    [Authored]
    private SceneObject? m_CharacterData;

    public bool UseTutorialWorldData
    {
        get
        {
            // Reading has a side effect: skipping the tutorial also turns the flag off in the
            // memento, so it stays off even if the skip is later lifted.
            if (TutorialManager.SkipTutorial)
                m_Memento.useTutorialWorldData = false;
            return m_Memento.useTutorialWorldData;
        }
        set => m_Memento.useTutorialWorldData = value;
    }

    /// <summary>Replaces the tutorial's farm by the regular one.</summary>
    public void SwitchToDefaultWorldData()
    {
        // A second call ends here, so a farm already switched isn't cleared again.
        if (!UseTutorialWorldData)
            return;

        // Turned off before the processing below, which reads it to pick the containers.
        UseTutorialWorldData = false;
        foreach (var coordinate in WorldRegions.GetRegionCoords(HomeLotRegion))
            GetCell(coordinate)?.TryPerformAction(CellAction.FullClear);
        ProcessWorldDefaultCellData(initialize: true, includeCharacters: false);
    }

    /// <summary>Applies the authored cell content: all of it to a new farm, otherwise only what is never saved.</summary>
    public void ProcessWorldDefaultCellData(bool initialize, bool includeCharacters)
    {
        SceneObject?[] containers =
        [
            UseTutorialWorldData ? null : m_OuterLandsData,
            UseTutorialWorldData ? m_TutorialWorldData : m_DefaultWorldData,
            m_EntityData,
            includeCharacters ? m_CharacterData : null,
        ];
        // OfType drops the containers that are null. Content with the same ApplyOrder keeps the
        // order of the containers above.
        var contents = containers
            .OfType<SceneObject>()
            .SelectMany(container => container.GetAllInChildren<FarmingWorldDefaultCellData>(includeInactive: true))
            .Where(content => initialize || !content.IsPersistent)
            .OrderBy(content => content.ApplyOrder);

        FarmingCropManager.BypassSFX();
        foreach (var content in contents)
            content.ApplyCellSettings();
    }

    private void ProcessAltSpaces()
    {
        foreach (var space in Stage.FindAll<FarmingAltSpace>())
            space.Initialize(this);
    }
}
