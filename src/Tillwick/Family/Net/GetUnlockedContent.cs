using Tillwick.Family.Locks;

namespace Tillwick.Family.Net;

/// <summary>Asks the family service for every thing that the family has unlocked.</summary>
public sealed class GetUnlockedContent : BaseMessage
{
    /// <summary>The reply: the unlocked things.</summary>
    public sealed class Args : BaseArgs
    {
        public List<UnlockableThing> uts = [];
    }

    public override void Send() { }

    public override void SuccessHandler(BaseArgs args) { }
}
