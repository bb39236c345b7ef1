namespace Tillwick.Experiences.Stickers;

/// <summary>Turns a sticker pack smoothly to face a target point, a few dozen times a second.</summary>
public sealed class StickerPackGyroRotation : Component
{
    private const float TurnRate = 8f;

    [Authored]
    private Transform? target;

    [Authored]
    private Transform wholePack = null!;

    [Authored]
    private Vector3 offset;

    private float lastTime;

    public void SetTarget(Transform tar) => target = tar;

    protected override void OnLateUpdate()
    {
        var now = Time.UnscaledNow;
        if (target is null || now - lastTime < StickerShaderCalculator.TickSeconds)
            return;
        var look = Quaternion.Looking(target.Position + offset - wholePack.Position);
        var turned = Quaternion.Slerp(Transform.Rotation, look, Math.Clamp(TurnRate * Time.UnscaledDelta, 0f, 1f));

        // An exactly unturned or broken result is left unapplied.
        if (turned.Angles.LengthSquared() > 0f)
            Transform.Rotation = turned;
        lastTime = now;
    }
}
