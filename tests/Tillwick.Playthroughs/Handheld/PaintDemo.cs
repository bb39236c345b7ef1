namespace Tillwick.Playthroughs.Handheld;

/// <summary>
/// Paints a wave of dabs into a texture of its own through a camera that clears it once, to paper, and never again:
/// each drawn frame shows the brush one dab, and the texture keeps them all.
/// </summary>
public sealed class PaintDemo : Component
{
    [Authored]
    private Camera m_Brush = null!;

    [Authored]
    private SpriteRenderer m_Dab = null!;

    [Authored]
    private RawImage m_Board = null!;

    [Authored]
    private Vector2Int m_CanvasSize = new(320, 180);

    [Authored]
    private int m_Dabs = 48;

    [Authored]
    private Color m_FirstColor = Color.White;

    [Authored]
    private Color m_SecondColor = Color.White;

    public RenderTexture Canvas { get; private set; } = null!;

    /// <summary>How many dabs have been drawn into the canvas.</summary>
    public int Painted { get; private set; }

    public int Dabs => m_Dabs;

    public bool IsDone => Painted >= m_Dabs;

    /// <summary>Where a dab lands, in the canvas's pixels from its lower left.</summary>
    public Vector2 DabPixel(int dab)
    {
        var share = (dab + 0.5f) / m_Dabs;
        var wave = MathF.Sin(share * MathF.Tau);
        return new Vector2((0.08f + 0.84f * share) * m_CanvasSize.X, (0.5f + 0.3f * wave) * m_CanvasSize.Y);
    }

    /// <summary>How far from its middle a dab covers the canvas fully, in the canvas's pixels: its art is a disc 7/8 as wide as its box.</summary>
    public float DabRadius { get; private set; }

    public Color DabColor(int dab) => dab < m_Dabs / 2 ? m_FirstColor : m_SecondColor;

    protected override void OnWake()
    {
        Canvas = new RenderTexture(m_CanvasSize) { Name = "Painted canvas" };
        m_Brush.Target = Canvas;
        m_Brush.Clear = CameraClear.Color;
        m_Board.Texture = Canvas;
        m_Brush.AfterRender += CountDab;
    }

    protected override void OnDestroy()
    {
        m_Brush.AfterRender -= CountDab;
        Canvas.Dispose();
    }

    // The dab is placed before the frame is drawn, as anything that a camera is to see this frame must be.
    protected override void OnLateUpdate()
    {
        if (IsDone || !FillsPixels)
            return;

        var brush = m_Brush;
        var unitsPerPixel = 2f * brush.OrthographicSize / m_CanvasSize.Y;
        var offset = (DabPixel(Painted) - new Vector2(m_CanvasSize.X, m_CanvasSize.Y) / 2f) * unitsPerPixel;
        m_Dab.Transform.Position = new Vector3(brush.Transform.Position.XY + offset, 0f);
        m_Dab.Color = DabColor(Painted);
        DabRadius = 0.875f * m_Dab.Bounds.Size.X / 2f / unitsPerPixel;
    }

    // A camera's hooks also run in frames that fill no pixel, which leave the canvas as it was.
    private static bool FillsPixels => Graphics.IsAttached && Graphics.DrawsFrames;

    private void CountDab(Camera brush)
    {
        if (!FillsPixels)
            return;

        // The first drawing lays the paper down; from then on the brush only adds.
        brush.Clear = CameraClear.Nothing;
        if (!IsDone)
            Painted++;
        m_Dab.Enabled = !IsDone;
    }
}
