namespace Tillwick.Engine.UI.Controls;

/// <summary>Eases its object in with a little bounce, in real time, whenever it is enabled.</summary>
public sealed class PopIn : Component
{
    private const float Overshoot = 1.7f;
    private const float FadeSpeed = 2.5f;

    [Authored]
    private float m_Duration = 0.25f;

    [Authored]
    private float m_StartScale = 0.85f;

    /// <summary>Fades in along with it.</summary>
    [Authored]
    private CanvasGroup? m_Group;

    private float m_Progress;

    protected override void OnEnable() => Show(0f);

    protected override void OnDisable() => Show(1f);

    protected override void OnLateUpdate()
    {
        if (m_Progress < 1f)
            Show(MathF.Min(1f, m_Progress + Time.UnscaledDelta / m_Duration));
    }

    private void Show(float progress)
    {
        m_Progress = progress;
        var t = progress - 1f;
        Transform.LocalScale = new(float.Lerp(m_StartScale, 1f, 1f + t * t * ((Overshoot + 1f) * t + Overshoot)));
        m_Group?.Alpha = progress * FadeSpeed;
    }
}
