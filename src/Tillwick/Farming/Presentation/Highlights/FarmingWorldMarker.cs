namespace Tillwick.Farming.Presentation.Highlights;

/// <summary>A frame on the ground round a cell or an object.</summary>
public sealed class FarmingWorldMarker : Component
{
    private const int CrossLayer = 1;

    [Authored]
    private Animator m_Animator;

    [Authored]
    private SpriteRenderer m_SpriteRenderer;

    /// <summary>A hidden marker stays off, whoever asks for it.</summary>
    public bool IsHidden { get; set; }
    public Vector3 Position => Transform.Position;

    public void SetPosition(Vector3 position, MarkerType markerType)
    {
        ConfigureMarker(markerType);
        Transform.Position = position;
    }

    public void ConfigureMarker(MarkerType markerType) =>
        m_Animator.SetLayerWeight(CrossLayer, markerType == MarkerType.CROSS ? 1f : 0f);

    public void SetActive(bool value) => SceneObject.SetActive(value && !IsHidden);

    public void SetAnimatorSpeed(float speed) => m_Animator.Speed = speed;

    public void SetSize(Vector2 size) =>
        (m_SpriteRenderer.DrawMode, m_SpriteRenderer.Size) = (SpriteDrawMode.Sliced, size);
}
