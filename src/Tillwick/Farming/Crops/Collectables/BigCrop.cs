/*
 * Gives a giant crop hit points that combo hits wear down, and clears it once it is collected.
 * AbsorbComboHit answers whether the crop still stands; on false it is to be collected, and
 * OnCollected then reports the harvest, replants fruit and scores the combo.
 */
using MardoviUtils;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Economy.Combos;
using Tillwick.Farming.Economy.Fever;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.World.Entities;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Tuning;
using RUMBLE_TYPE = Tillwick.Farming.Hero.Controls.FarmingInputManager.RUMBLE_TYPE;

namespace Tillwick.Farming.Crops.Collectables;

/// <summary>A giant crop over several cells, which falls only to a run of combo hits.</summary>
public sealed class BigCrop : FarmingBehaviour, IFarmingTilledHandler
{
    /// <summary>
    /// Copied when a crop wakes, so a later change affects only crops that wake after it.
    /// </summary>
    [GameDesignParam]
    public static int BIG_CROP_HP = 4;

    [Authored]
    private Color m_ComboTriggerColor = Color.White;

    [Authored]
    private bool m_TillSoilOnClear = true;

    [Authored, GameDesignParam]
    private CropType m_CropType;

    [Authored]
    private FarmingWorldCrop? m_CropPrefab;

    /// <summary>Where a fruit leaves its plants behind, relative to its own cell.</summary>
    [Authored]
    private Vector2Int[] m_ReplantPattern = [];

    private FarmingWorldCollectable m_Collectable = null!;

    static BigCrop() => RemoteGameDesign.ProcessStaticParams(typeof(BigCrop));

    public static event Action<FarmingCombo>? OnComboDamageReceived;
    public static event Action<FarmingWorldCollectable>? OnBigCropHarvest;

    public Color ComboTriggerColor => m_ComboTriggerColor;
    public int ComboHitPoints { get; private set; }
    public bool ReplantCropOnClear => m_CropType == CropType.Fruit;
    public bool TillOnPlace => true;
    public bool TillOnClear => m_TillSoilOnClear;

    public int GetComboHitPoints() => ComboHitPoints;

    public Vector2 GetCenterOfCropPosition() =>
        m_Collectable.CellBounds?.GetWorldSpaceRect().Center ?? m_Collectable.Position2D;

    /// <summary>Takes a hit; false when the crop gives way and is to be collected.</summary>
    public bool AbsorbComboHit(FarmingCombo? combo)
    {
        // A hit without a combo fells the crop at once, whatever hit points are left.
        if (combo is null)
            return false;

        ComboHitPoints--;
        OnComboDamageReceived?.Invoke(combo);
        // With 4 hit points, three hits leave 3, 2 and 1 and shake the crop; the fourth reaches 0
        // and gives false. The event above is raised for that last hit too.
        if (ComboHitPoints <= 0)
            return false;

        m_Collectable.Animator?.SetTrigger("Shake");
        return true;
    }

    public void OnCollected(FarmingCombo? combo)
    {
        // Raised before replanting, because ReplantCrops destroys a fruit's collectable and
        // listeners are handed it.
        OnBigCropHarvest?.Invoke(m_Collectable);
        ReplantCrops();
        if (combo is not null)
        {
            combo.RegisterParticipant(Name);
            combo.AddBaseScore();
            FarmingFeverMode.SpawnComboFeverPoints(SceneObject, combo);
        }
        FarmingInputManager.Rumble(RUMBLE_TYPE.SMALL);
    }

    public void ReplantCrops()
    {
        if (!ReplantCropOnClear)
            return;

        // The block's other cells are linked to this one, and take nothing until it has gone.
        var origin = m_Collectable.CellCoordinate;
        // The cell coordinate is read before this, while the collectable still stands.
        m_Collectable.Destroy();
        foreach (var offset in m_ReplantPattern)
        {
            // Offsets that lead to no cell, or to one that refuses the crop, are passed over, so
            // fewer plants may come up than the pattern holds.
            if (World.GetCell(origin + offset) is { } cell && cell.PerformFullPlace(m_CropPrefab))
                cell.AttachedCrop?.ForceState(CropState.Plant);
        }
    }

    protected override void OnWake()
    {
        m_Collectable = Require<FarmingWorldCollectable>();
        ComboHitPoints = BIG_CROP_HP;
    }
}
