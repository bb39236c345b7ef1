namespace Tillwick.Farming.Presentation.SpriteLooks;

/// <summary>Hands a palette to the shader beside it; any key press rolls all but the first two colours anew.</summary>
public sealed class ColorMapper : Component
{
    private const int FixedColors = 2;

    private static readonly ShaderProperty ColorMap = "_ColorMap";

    [Authored]
    private Color[] m_ColorPalette = [];

    private bool hasChanged;

    public Color GetColor(int index) => m_ColorPalette[index];

    public void SetColor(int index, Color color) => (m_ColorPalette[index], hasChanged) = (color, true);

    protected override void OnEnable() => hasChanged = true;

    protected override void OnLateUpdate()
    {
        for (var i = FixedColors; Devices.WasAnyPressed && i < m_ColorPalette.Length; i++)
            SetColor(i, Color.FromHsv(Rng.Value, Rng.Range(0.5f, 1f), Rng.Range(0.8f, 1f)));
        if (!hasChanged)
            return;

        hasChanged = false;
        Require<Renderer>().Values.SetColors(ColorMap, m_ColorPalette);
    }
}
