namespace Tillwick.Toolkit.Motion;

/// <summary>A badge whose arrow turns towards something out of view; it pops in and shrinks away.</summary>
public sealed class DirectionalBlip : Component
{
    private const float TurnRate = 20f;
    private const float IconSeconds = 0.3f;
    private const float BackgroundSeconds = 0.2f;
    private const float QuickerOut = 0.1f;

    [Authored]
    private Transform icon;

    [Authored]
    private Transform background;

    private float m_TargetAngle;
    private float smoothAngle;

    public void SetPosition(Vector2 position) => Transform.LocalPosition = position.XY0;

    public void SetDirection(Vector2 targetDirection, bool instant)
    {
        m_TargetAngle = float.RadiansToDegrees(MathF.Atan2(targetDirection.Y, targetDirection.X));
        if (instant)
            smoothAngle = m_TargetAngle;
    }

    public void SetVisible(bool visible)
    {
        if (!visible)
        {
            Hide();
            return;
        }

        if (!SceneObject.ActiveSelf)
            icon.LocalScale = background.LocalScale = Vector3.Zero;
        SceneObject.SetActive(true);
        Resize(1f, Ease.OutBack, 0f);
    }

    public void Hide()
    {
        if (SceneObject.ActiveSelf)
            Resize(0f, Ease.InCubic, QuickerOut).OnComplete(() => SceneObject.SetActive(false));
    }

    protected override void OnLateUpdate()
    {
        smoothAngle += Scalar.DeltaAngle(smoothAngle, m_TargetAngle) * Scalar.Clamp01(Time.Delta * TurnRate);
        background.LocalAngles = Vector3.UnitZ * smoothAngle;
    }

    // Killing the last tween is also what keeps a blip that is shown again from being switched off by its hide.
    private Tween Resize(float scale, Ease ease, float secondsSooner)
    {
        Tween.KillAll(SceneObject);
        return Tween
            .Sequence(SceneObject)
            .Join(icon.TweenScale(scale, IconSeconds - secondsSooner).WithEase(ease))
            .Join(background.TweenScale(scale, BackgroundSeconds - secondsSooner).WithEase(ease));
    }
}
