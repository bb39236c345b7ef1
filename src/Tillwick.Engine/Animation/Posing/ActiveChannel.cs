namespace Tillwick.Engine.Animation.Posing;

/// <summary>Whether an object is switched on.</summary>
internal sealed class ActiveChannel(SceneObject owner) : Channel(owner, isDiscrete: true)
{
    public override float Read() => Owner.ActiveSelf ? 1f : 0f;

    public override void Write(float value) => Owner.SetActive(value >= 0.5f);
}
