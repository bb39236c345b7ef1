using Tillwick.Family.Logbook;

namespace Tillwick.Family.Net;

/// <summary>Sends the oldest log item that waits; the reply is the item as the service keeps it.</summary>
public sealed class FamilyLogAdd : BaseMessage
{
    /// <summary>The reply: the confirmed item.</summary>
    public sealed class Args : BaseArgs
    {
        public FamilyLogItem item = new();
    }

    public override void Send()
    {
        if (FamilyLog.GetPending() == null)
        {
            MardoviUtils.Log.d("Net.FamilyLogAdd: skipping");
            Consume();
        }
    }

    public override void SuccessHandler(BaseArgs args)
    {
        if (args is Args reply)
            FamilyLog.OnItemFromNetwork(reply.item, popPending: true);
    }
}
