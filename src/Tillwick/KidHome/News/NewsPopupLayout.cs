namespace Tillwick.KidHome.News;

/// <summary>
/// Sizes the news screen's centre picture to the height of the screen it opens on, so that a tall screen gives the
/// pages room instead of a wide band of backdrop; a second picture can be kept at the centre picture's upper edge.
/// </summary>
public sealed class NewsPopupLayout : Component
{
    [Authored]
    private UIRect? imageCenter;

    /// <summary>Kept at half the centre picture's height from its anchor, on the centre picture's upper edge.</summary>
    [Authored]
    private UIRect? imageL;

    /// <summary>The centre picture's height for the height of the rectangle that holds this one.</summary>
    [Authored]
    private Curve height = Curve.Linear(0f, 0f, 2048f, 2048f);

    private float laidOutFor = -1f;

    protected override void OnEnable()
    {
        laidOutFor = -1f;
        Apply();
    }

    /// <summary>A window that is resized while the news is open changes the height to fit, too.</summary>
    protected override void OnLateUpdate()
    {
        if (Transform.Parent is UIRect parent && parent.Height != laidOutFor)
            Apply();
    }

    private void Apply()
    {
        if (Transform.Parent is not UIRect parent)
        {
            EngineLog.Error("Parent rectangle is null.", SceneObject);
            laidOutFor = float.NaN;
            return;
        }

        laidOutFor = parent.Height;
        float h = height.Evaluate(parent.Height);
        if (imageCenter is not null)
            imageCenter.Height = h;
        if (imageL is not null)
            imageL.AnchoredPosition = new Vector2(imageL.AnchoredPosition.X, h * 0.5f);
    }
}
