using Tillwick.Toolkit.Core;

namespace Tillwick.Toolkit.Cameras;

/// <summary>
/// Stretches a backdrop over the main camera's view, no wider than twice its height, and shows the middle of a picture
/// drawn for that widest view.
/// </summary>
public sealed class SizeToScreen : Component
{
    /// <summary>The widest view, as width over height, that the backdrop's pictures are drawn for.</summary>
    public const float DRAWING_RATIO = 2f;

    /// <summary>How far the shown part sits left of the picture's middle, as a share of its width.</summary>
    public const float X_OFFSET = 0.026f;

    private static readonly ShaderProperty s_TextureRect = "_MainTexRect";

    [Authored]
    public float screenHeightPercent = 1f;

    [Authored]
    public float screenWidthPercent = 1f;

    /// <summary>For a backdrop that lies in the ground plane: its depth takes the view's height.</summary>
    [Authored]
    public bool useZAsY;

    [Authored]
    public Renderer? objectRenderer;

    private float height;
    private float width;
    private float screenRatio;

    public Vector2 Size => new(width, height);

    public float ScreenRatio => screenRatio;

    protected override void OnStart()
    {
        if ((MainCamera.GetInstance()?.Camera ?? Camera.Main) is not { } camera)
            return;
        Fit(camera.OrthographicSize, Screen.Aspect);
    }

    public void Fit(float orthographicSize, float screenAspect)
    {
        height = 2f * orthographicSize;
        width = height * screenAspect;
        screenRatio = width / height;
        if (screenRatio > DRAWING_RATIO)
        {
            width = DRAWING_RATIO * height;
            screenRatio = DRAWING_RATIO;
        }

        var across = width * screenWidthPercent;
        var tall = height * screenHeightPercent;
        Transform.LocalScale = useZAsY ? new Vector3(across, 0.1f, tall) : new Vector3(across, tall, 0.1f);

        var (scale, offset) = TextureWindow(screenRatio);
        objectRenderer?.Values.SetVector(s_TextureRect, new Vector4(offset, scale.X, scale.Y));
    }

    /// <summary>The part of a picture drawn for the widest view that a view of this shape shows.</summary>
    public static (Vector2 Scale, Vector2 Offset) TextureWindow(float screenRatio) =>
        (new Vector2(screenRatio * 0.5f, 1f), new Vector2((1f - screenRatio * 0.5f) * 0.5f - X_OFFSET, 0f));
}
