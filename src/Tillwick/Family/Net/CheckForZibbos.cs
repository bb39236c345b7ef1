using Tillwick.Family.Messages;

namespace Tillwick.Family.Net;

/// <summary>Fetches the family messages that the service holds for this family.</summary>
public sealed class CheckForZibbos : BaseMessage
{
    /// <summary>The reply: the messages.</summary>
    public sealed class Args : BaseArgs
    {
        public List<ZibboData> zibbos = [];
    }

    public override void Send() { }

    public override void SuccessHandler(BaseArgs args)
    {
        if (args is Args reply)
            ZibboManager.GetInstance()?.SetZibboList(reply.zibbos);
    }
}
