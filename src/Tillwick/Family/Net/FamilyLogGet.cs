using Tillwick.Family.Logbook;

namespace Tillwick.Family.Net;

/// <summary>Fetches the log items that the service holds.</summary>
public sealed class FamilyLogGet : BaseMessage
{
    /// <summary>The reply: the items.</summary>
    public sealed class Args : BaseArgs
    {
        public List<FamilyLogItem> items = [];
    }

    public override void Send() { }

    public override void SuccessHandler(BaseArgs args)
    {
        if (args is not Args reply)
            return;

        foreach (var item in reply.items)
            FamilyLog.OnItemFromNetwork(item, popPending: false);
    }
}
