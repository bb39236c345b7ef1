/*
 * Merges fruit of equal level between the four adjoining crops. When stock appears, the crop takes
 * at least level 1 and looks for an equal neighbour; that neighbour goes up a level, this crop is
 * emptied, and the neighbour then looks for an equal of its own, so merges can run in a chain. The
 * level is kept in the crop's saved data and decides both the sprite and the cells a combo
 * reaches.
 */
using MardoviUtils;
using Tillwick.Farming.Crops.Growing;
using Tillwick.Farming.Economy.Combos;

namespace Tillwick.Farming.Crops.Special;

/// <summary>A fruit that rolls into an equal neighbour, which grows a level and reaches further in a combo.</summary>
public sealed class MergeCrop : CropBehaviour, IComboTriggerSettingsOverride
{
    /// <summary>
    /// Shared by all merging crops and shuffled in place before each search, so no order may be
    /// relied on.
    /// </summary>
    private static readonly Vector2Int[] s_Directions =
    [
        Vector2Int.Left,
        Vector2Int.Up,
        Vector2Int.Right,
        Vector2Int.Down,
    ];

    [GameDesignParam]
    public static int MAX_LEVEL = 5;

    [Authored]
    private Sprite[] m_MergeLevelSprites;

    [Authored]
    private ObjectTemplate? m_ComboCosmeticFX;

    private ComboTriggerSettings[] m_ComboLevels = [];

    /// <summary>A harvest empties the crop before it asks for the combo's reach.</summary>
    private int m_HarvestedLevel;

    static MergeCrop() => RemoteGameDesign.ProcessStaticParams(typeof(MergeCrop));

    public SpriteRenderer? PlantCrop
    {
        get;
        set
        {
            field = value;
            UpdatePlantSprite();
        }
    }

    public int Level
    {
        get => Saved.Level;
        set
        {
            Saved.Level = value;
            UpdatePlantSprite();
        }
    }

    private MergeCropData Saved
    {
        get
        {
            // Created on first use, so a crop without saved data starts at level 0.
            if (Crop.GetCustomCropData<MergeCropData>() is not { } data)
                Crop.SetCustomCropData(data = new MergeCropData());
            return data;
        }
    }

    /// <summary>The cells up to <paramref name="level"/> steps away, ring by ring.</summary>
    public static List<Vector2Int> ReachOfLevel(int level)
    {
        List<Vector2Int> cells = [];
        for (var ring = 1; ring <= level; ring++)
        {
            for (var x = -ring; x <= ring; x++)
            {
                // Walks the upper half of the ring where |x| + |y| equals ring, then mirrors it.
                // The two ends have y = 0 and are each other's mirror image, so they are not added
                // twice. Ring 1 gives 4 cells and ring 2 gives 8, so level 2 reaches 12; level 0
                // gives none.
                var cell = new Vector2Int(x, ring - Math.Abs(x));
                cells.Add(cell);
                if (cell.Y != 0)
                    cells.Add(-cell);
            }
        }
        return cells;
    }

    public ComboTriggerSettings GetSettings()
    {
        // Built on first use, and again if MAX_LEVEL has changed since.
        if (m_ComboLevels.Length != MAX_LEVEL + 1)
            m_ComboLevels = [.. Enumerable.Range(0, MAX_LEVEL + 1).Select(SettingsOfLevel)];
        // After a harvest Level is already 0, so the level noted at that moment is used.
        return m_ComboLevels[Math.Min(Level > 0 ? Level : m_HarvestedLevel, MAX_LEVEL)];
    }

    /// <summary>Gives this crop's fruit to a neighbour of the same level, if there is one.</summary>
    public bool AttemptMerge()
    {
        if (FindEqualNeighbour() is not { } neighbour)
            return false;

        neighbour.Consume();
        // Zeroed before the stock is cleared, so that a change to no stock notes 0 as the
        // harvested level: this fruit was given away, not picked.
        Level = 0;
        Crop.ClearFruitStock();
        return true;
    }

    protected override void OnWake()
    {
        base.OnWake();
        Crop.OnStockChanged += OnStockChanged;
    }

    private void Consume()
    {
        Level++;
        Crop.PlayBounceAnimation();
        // With levels 1, 1 and 2 side by side, the middle crop becomes 2 and can pass its fruit
        // on, leaving the last at 3.
        AttemptMerge();
    }

    private void OnStockChanged(int stock)
    {
        if (stock == 0)
        {
            (m_HarvestedLevel, Level) = (Level, 0);
        }
        else if (Level != MAX_LEVEL)
        {
            // Keeps a higher level already saved. Being at least 1 also stops empty crops, at
            // level 0, from matching.
            Level = Math.Max(Level, 1);
            AttemptMerge();
        }
    }

    private MergeCrop? FindEqualNeighbour()
    {
        Rng.Shuffle(s_Directions);
        foreach (var direction in s_Directions)
        {
            if (CellAt(direction)?.GetComponent<MergeCrop>() is { } neighbour && neighbour.Level == Level)
                return neighbour;
        }
        return null;
    }

    private void UpdatePlantSprite() =>
        PlantCrop.OrNull?.Sprite = m_MergeLevelSprites[Math.Clamp(Level, 0, m_MergeLevelSprites.Length - 1)];

    private ComboTriggerSettings SettingsOfLevel(int level)
    {
        var settings = new ComboTriggerSettings();
        settings.Setup(ReachOfLevel(level), m_ComboCosmeticFX, Crop.CropData.CropColor);
        return settings;
    }
}
