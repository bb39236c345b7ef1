/*
 * Maps an object's own switch, ActiveSelf, to 1 or 0 and back; the static pair does the work
 * without needing a channel.
 */
namespace Tillwick.Engine.Animation.Posing;

/// <summary>Whether an object is switched on.</summary>
internal sealed class ActiveChannel(SceneObject owner) : Channel(owner, isDiscrete: true)
{
    public override ChannelKind Kind => ChannelKind.Active;

    public override float Read() => Read(Owner);

    public override void Write(float value) => Write(Owner, value);

    public static float Read(SceneObject owner) => owner.ActiveSelf ? 1f : 0f;

    /// <summary>
    /// 0.5 switches on, 0.49 off.
    /// </summary>
    public static void Write(SceneObject owner, float value) => owner.SetActive(value >= 0.5f);
}
