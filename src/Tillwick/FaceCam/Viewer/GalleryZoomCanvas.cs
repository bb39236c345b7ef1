/*
 * Animates the zoomed picture with two renderers, one for the shown picture and one for the
 * incoming. EnterCanvas starts the growth and Step starts a slide; both reset the progress and
 * wake OnUpdate, which advances the motion each frame. The moving flag stays set until the motion
 * ends or the canvas is left, and the gallery checks it before it steps or deletes.
 */
namespace Tillwick.FaceCam.Viewer;

/// <summary>
/// The gallery's zoomed picture. It grows in from the page, and steps slide the next picture in from the side; while
/// one runs, the arrows and the bin wait.
/// </summary>
public sealed class GalleryZoomCanvas : UIComponent
{
    private const float EnterSeconds = 0.3f;
    private const float StepSeconds = 0.3f;

    [Authored]
    public RawImage canvasRenderer = null!;

    [Authored]
    public RawImage extraCanvasRenderer = null!;

    /// <summary>How far, in interface pixels, a step slides the pictures.</summary>
    [Authored]
    public float slideDistance = 1100f;

    private Texture? newTexture;
    private float m_Progress = 1f;
    /// <summary>
    /// 1 brings the next picture in from the right, -1 the previous one from the left.
    /// </summary>
    private int m_Direction;
    private bool m_Entering;

    public bool moving { get; private set; }

    public void SetFirstTexture(Texture texture)
    {
        moving = true;
        canvasRenderer.Texture = texture;
        newTexture = texture;
    }

    public void LoadNext(Texture texture) => Step(texture, 1);

    public void LoadPrevious(Texture texture) => Step(texture, -1);

    public void EnterCanvas()
    {
        SceneObject.SetActive(true);
        moving = true;
        m_Entering = true;
        m_Direction = 0;
        m_Progress = 0f;
        extraCanvasRenderer.SceneObject.SetActive(false);
        RestsFromUpdate = false;
    }

    public void ExitCanvas()
    {
        moving = false;
        TurnOff();
    }

    /// <summary>The end of a step: the incoming picture becomes the shown one.</summary>
    public void ReplaceTexture()
    {
        // The shown renderer takes the new texture and returns to the centre as the extra one is
        // hidden, so the picture seems to stay where the slide ended.
        moving = false;
        canvasRenderer.Texture = newTexture;
        canvasRenderer.Transform.LocalPosition = Vector3.Zero;
        extraCanvasRenderer.SceneObject.SetActive(false);
    }

    public void TurnOff() => SceneObject.SetActive(false);

    protected override void OnUpdate()
    {
        if (!moving)
        {
            RestsFromUpdate = true;
            return;
        }
        // Unscaled time keeps the motion running at its own pace whatever the time scale.
        m_Progress = MathF.Min(1f, m_Progress + Time.UnscaledDelta / (m_Entering ? EnterSeconds : StepSeconds));
        var eased = 1f - (1f - m_Progress) * (1f - m_Progress);
        if (m_Entering)
        {
            // Starts at 0.6, reaches 0.96 halfway, passes slightly above 1 and settles at 1 as the
            // sine term fades out.
            var grow = 0.6f + 0.4f * eased + MathF.Sin(m_Progress * MathF.PI) * 0.06f;
            Transform.LocalScale = new Vector3(grow, grow, 1f);
        }
        else
        {
            var width = slideDistance;
            // The two pictures stay one slide distance apart. Halfway through a step to the next,
            // with 1100, the old one is at -825 and the new one at 275.
            canvasRenderer.Transform.LocalPosition = new Vector3(-m_Direction * width * eased, 0f, 0f);
            extraCanvasRenderer.Transform.LocalPosition = new Vector3(m_Direction * width * (1f - eased), 0f, 0f);
        }
        if (m_Progress < 1f)
            return;
        if (m_Entering)
        {
            m_Entering = false;
            Transform.LocalScale = Vector3.One;
            moving = false;
        }
        else
        {
            ReplaceTexture();
        }
    }

    private void Step(Texture texture, int direction)
    {
        moving = true;
        m_Entering = false;
        m_Direction = direction;
        m_Progress = 0f;
        newTexture = texture;
        extraCanvasRenderer.Texture = texture;
        extraCanvasRenderer.SceneObject.SetActive(true);
        RestsFromUpdate = false;
    }
}
