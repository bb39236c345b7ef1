/*
 * Holds the material, size, opacity and centre of the circle and shows the cover only while there
 * is something to see. The setters initialize first, because they write to a material copy that
 * PrepareOverlay makes. The cover is drawn through the canvas image, through a camera of its own,
 * or both, depending on what is authored. That camera draws the cover before its single layer, so
 * the sprites on that layer end up on top.
 */
namespace Tillwick.Farming.Presentation.Passes;

// Drawing the cover: as an image on a canvas, or over the world cameras with one layer of sprites on top of it.
public sealed partial class ScreenCircleFocus
{
    private const float DepthAboveMainCamera = 5f;

    private static readonly ShaderProperty ScreenPoint = "_ScreenPoint";
    private static readonly ShaderProperty Opacity = "_Opacity";
    private static readonly ShaderProperty MaskSize = "_MaskSize";

    /// <summary>From this size on the circle is wider than the screen, and nothing is drawn.</summary>
    [Authored]
    private float m_DeactivationSize = 6f;

    [Authored]
    private float m_ScaleRatio = 0.5f;

    [Authored]
    private Material m_CircleFocusMaterial;

    [Authored]
    private bool m_UseCommandBufferMethod;

    [Authored]
    private RawImage? m_FocusQuad;

    [Authored]
    private UIRect? m_FocusUIRect;

    [Authored]
    private UIRect? m_Circle;

    [Authored]
    private CanvasGroup? m_CanvasGroup;

    private Material focusMaterialInstance = null!;
    private Camera? circleFocusCamera;
    private float m_Size;
    private float currentAlpha = 1f;

    /// <summary>The size last set, times the scale ratio.</summary>
    public float CurrentSize { get; set; } = 1f;

    /// <summary>
    /// The material, the circle and the check for covering use the size as given; only CurrentSize
    /// is scaled. With a ratio of 0.5, a size of 4 gives a CurrentSize of 2.
    /// </summary>
    public void SetSize(float size)
    {
        Initialize();
        (m_Size, CurrentSize) = (size, m_ScaleRatio * size);
        m_Circle?.Size = new Vector2(size);
        focusMaterialInstance.Values.SetFloat(MaskSize, size);
        ShowIfCovering();
    }

    public void SetOpacity(float alpha)
    {
        Initialize();
        currentAlpha = alpha;
        m_CanvasGroup?.Alpha = alpha;
        focusMaterialInstance.Values.SetFloat(Opacity, alpha);
        ShowIfCovering();
    }

    /// <summary>
    /// Prefers the transition camera to the view camera, and leaves the point unchanged when there
    /// is neither. The material takes a viewport position, the canvas rectangle a local one.
    /// </summary>
    public void SetTargetPoint(Vector3 position)
    {
        Initialize();
        if ((transitionCamera.OrNull ?? ViewCamera) is not { } camera)
            return;

        focusMaterialInstance.Values.SetVector(ScreenPoint, camera.WorldToViewport(position));
        if (m_FocusUIRect is not null && Transform is UIRect area)
            m_FocusUIRect.LocalPosition = area.ProjectWorldPoint(position, camera).XY0;
    }

    public void SetCommandBufferEnabled(bool value) => circleFocusCamera?.Enabled = value;

    /// <summary>
    /// Everything the overlay needs for itself is set after the copy, which would overwrite it.
    /// </summary>
    public void UpdateMatchMainCamera()
    {
        if (circleFocusCamera is null || ViewCamera is not { } main)
            return;

        circleFocusCamera.CopyFrom(main);
        circleFocusCamera.CullingMask = LayerMask.Of("QvmTransitionOverlay");
        (circleFocusCamera.Depth, circleFocusCamera.Clear) = (main.Depth + DepthAboveMainCamera, CameraClear.Nothing);
    }

    private void PrepareOverlay()
    {
        // Works on a copy, so that the values set here do not alter the authored material.
        focusMaterialInstance = m_CircleFocusMaterial.Copy();
        m_FocusQuad?.Material = focusMaterialInstance;
        // Without this method no camera is made, and the calls that enable or match it do nothing.
        if (!m_UseCommandBufferMethod)
            return;

        circleFocusCamera = new SceneObject("Circle Focus Camera", Transform).Add<Camera>();
        circleFocusCamera.BeforeRender += DrawCover;
        UpdateMatchMainCamera();
    }

    private void DrawCover(Camera camera)
    {
        // Matches once more just before drawing, so the sprites on top follow the main camera's
        // latest view.
        UpdateMatchMainCamera();
        Graphics.Cover(focusMaterialInstance);
    }

    private void ShowIfCovering()
    {
        // Both must hold: with a limit of 6, a size of 5.9 is drawn and 6 is not, and an opacity
        // of zero hides any size.
        var isCovering = currentAlpha > 0f && m_Size < m_DeactivationSize;
        m_FocusQuad?.Enabled = isCovering;
        SetCommandBufferEnabled(isCovering);
    }
}
