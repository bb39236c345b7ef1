namespace Tillwick.Farming.Economy.Combos;

/// <summary>The cells around itself to which a harvest passes a combo on, and how that looks.</summary>
public sealed class ComboTriggerSettings
{
    /// <summary>A longer pattern lands at once: hit cell by cell, it would outlast its combo.</summary>
    private const int MostCellsInTurn = 16;

    [Authored]
    private bool m_Enabled = true;

    [Authored]
    private bool m_EnableSubDelay = true;

    /// <summary>Offsets in cells, hit in this order.</summary>
    [Authored]
    private Vector2Int[] m_Coordinates = [];

    [Authored]
    private ObjectTemplate? m_CosmeticFXTemplate;

    [Authored]
    private Color comboColor;

    public bool Enabled => m_Enabled;
    public bool EnableSubDelay => m_EnableSubDelay;
    public Vector2Int[] Coordinates => m_Coordinates;
    public ObjectTemplate? CosmeticFXTemplate => m_CosmeticFXTemplate;
    public Color ComboColor
    {
        get => comboColor;
        set => comboColor = value;
    }

    public void Setup(IEnumerable<Vector2Int> coordinates, ObjectTemplate? effect, Color color)
    {
        (m_Coordinates, m_CosmeticFXTemplate, comboColor) = ([.. coordinates], effect, color);
        m_Enabled = m_Coordinates.Length > 0;
        m_EnableSubDelay = m_Coordinates.Length <= MostCellsInTurn;
    }
}
