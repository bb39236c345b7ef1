using Tillwick.Family.Locks;

namespace Tillwick.Family.Net;

/// <summary>Tells the family service that a thing was unlocked or lost its NEW tag.</summary>
public sealed class UpdateContentStatus : BaseMessage
{
    public UnlockableThing thing = new();

    public override void Send() { }

    public override void SuccessHandler(BaseArgs args) { }
}
