/*
 * Tends the crops around this object while a fever runs. The begin event shows the ring, searches
 * for crops and arms the first harvest; from then on OnUpdate refreshes m_CropsInRange at
 * intervals and goes through that list every frame. Since the list can be older than the frame,
 * each crop is checked for being alive before use. The harvest itself runs as a delayed routine on
 * the gameplay clock.
 */
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Hero.Character;
using Tillwick.Farming.Hero.Controls;
using Tillwick.Farming.State.Clocks;
using Tillwick.Farming.World.Foundations;
using Tillwick.Farming.World.Tuning;
using RUMBLE_TYPE = Tillwick.Farming.Hero.Controls.FarmingInputManager.RUMBLE_TYPE;

namespace Tillwick.Farming.Economy.Fever;

/// <summary>The ring around the hero during a fever: crops inside it grow back at once, and the first are picked unasked.</summary>
public sealed class FeverModeAura : FarmingBehaviour
{
    private const float SearchInterval = 0.1f;
    private const float FirstHarvestDelay = 0.5f;

    private readonly List<FarmingWorldCrop> m_CropsInRange = new(20);

    /// <summary>Drawn with a radius of 1.</summary>
    [Authored]
    private SceneObject auraGraphic;

    private Vector2 m_Center;
    private bool m_AwaitsFirstHarvest;
    private float m_SinceSearch;

    private static TillwickCharacterController Hero => TillwickCharacterController.Instance;

    /// <summary>
    /// Measured from the cell centre found by the last search, not from the current position, so
    /// the range moves in steps of a cell.
    /// </summary>
    public bool IsInRange(Vector2 point) => Vector2.Distance(m_Center, point) < FarmingFeverMode.EffectRange;

    protected override void OnStart()
    {
        FarmingFeverMode.OnFeverModeBegin += OnFeverBegin;
        FarmingFeverMode.OnFeverModeEnd += OnFeverEnd;
        FarmingFeverMode.GetInstance()?.ModeAura = this;
        auraGraphic.SetActive(false);
        auraGraphic.Transform.LocalScale = new Vector3(FarmingFeverMode.EffectRange);
    }

    protected override void OnUpdate()
    {
        if (!FarmingFeverMode.IsInFeverMode)
            return;

        if (m_SinceSearch >= SearchInterval)
        {
            // Subtracted rather than set to 0, so that the surplus counts towards the next search:
            // after 0.13 seconds, 0.03 are carried over.
            m_SinceSearch -= SearchInterval;
            FindCrops();
        }

        m_SinceSearch += Time.Delta;
        TendCrops();
    }

    protected override void OnDestroy()
    {
        FarmingFeverMode.OnFeverModeBegin -= OnFeverBegin;
        FarmingFeverMode.OnFeverModeEnd -= OnFeverEnd;
    }

    /// <summary>
    /// The first case lets a tree that can already be collected grow on until its stock is full.
    /// The second takes any crop that is neither collectable yet nor withered.
    /// </summary>
    private static bool CanGrow(FarmingWorldCrop crop) =>
        (crop is { Type: CropType.Tree, State: CropState.Plant } && crop.CurrentStock < crop.CropData.MaxStock)
        || crop is { IsCollectEnabled: false, IsPlantWithered: false, IsFruitWithered: false };

    private static IEnumerator<IClockYieldInstruction> Harvest(FarmingWorldCrop crop)
    {
        yield return new WaitClockSeconds(FirstHarvestDelay);
        // The crop may have gone, or the hero taken off, during the delay.
        if (!crop.IsAlive || Hero.IsFlying)
            yield break;

        // Trees are not collected here, but the hero changes to the collecting state for them too.
        if (crop is { Type: not CropType.Tree, IsCollectEnabled: true })
            crop.CollectWithCombo(null);
        Hero.ChangeToForceCollectState();
    }

    private void OnFeverBegin()
    {
        auraGraphic.SetActive(true);
        Audio.Post("sfx_qvm_fever_start", SceneObject);
        m_AwaitsFirstHarvest = true;
        // Searches at once, because the list may still hold the crops of the previous fever.
        FindCrops();
        Hero.ChangeToFeverTimeState();
        FarmingInputManager.Rumble(RUMBLE_TYPE.SMALL);
    }

    private void OnFeverEnd()
    {
        auraGraphic.SetActive(false);
        Audio.Post("sfx_qvm_fever_end", SceneObject);
    }

    private void FindCrops()
    {
        m_Center = World.CellWorldCenter(World.WorldToCellCoord(Transform.Position));
        m_CropsInRange.Clear();
        // The square only limits which cells are looked at, and IsInRange then cuts off its
        // corners. With a range of 4, a cell 3 across and 3 up is about 4.24 away and drops out.
        var bounds = Rect.Around(m_Center, new Vector2(2f * FarmingFeverMode.EffectRange));
        foreach (var coord in World.WorldToCellRect(bounds))
        {
            if (World.GetCell(coord) is { IsCrop: true, AttachedCrop: { } crop } cell && IsInRange(cell.WorldPosition))
                m_CropsInRange.Add(crop);
        }
    }

    private void TendCrops()
    {
        // Copied because the field is cleared at the first harvest, while the other crops of this
        // pass are still to be picked. If no crop qualifies, the field stays set and a later pass
        // tries again.
        var harvests = m_AwaitsFirstHarvest;
        foreach (var crop in m_CropsInRange)
        {
            // A crop collected within the last 1.2 seconds, by default, is neither grown nor
            // picked.
            if (!crop.IsAlive || Time.Now - crop.LastCollectedTime <= FarmingFeverMode.CropEffectCooldown)
                continue;

            // Growth is forced before the harvest is scheduled, so that the crop can be
            // collectable when Harvest looks at it half a second later.
            if (CanGrow(crop))
                crop.ForceGrowth();
            if (harvests && !crop.IsSpecialCrop)
            {
                TimeManager.GameplayClock.AddRoutine(Harvest(crop));
                m_AwaitsFirstHarvest = false;
            }
        }
    }
}
