/*
 * Carries one family message through the queue; only the renumbering does work here, as sending
 * and the reply handler are empty.
 */
using Tillwick.Family.Messages;

namespace Tillwick.Family.Net;

/// <summary>Sends a family message to its receiver.</summary>
public sealed class SendZibbo : BaseMessage
{
    /// <summary>
    /// ZibboManager.SendZibbo passes the object it also keeps in its list, so renumbering it here
    /// changes that entry too.
    /// </summary>
    public ZibboData zibboData = new();

    public override void FixMemberId(MemberIdFix fix)
    {
        zibboData.familyId = fix.Apply(zibboData.familyId);
        zibboData.senderId = fix.Apply(zibboData.senderId);
        zibboData.receiverId = fix.Apply(zibboData.receiverId);
        zibboData.protagonistId = fix.Apply(zibboData.protagonistId);
    }

    public override void Send() { }

    public override void SuccessHandler(BaseArgs args) { }
}
