using System.Xml.Serialization;
using Tillwick.Family.Members;

namespace Tillwick.Family.Net;

/// <summary>One exchange with the family service: how it sends itself and what a successful reply does.</summary>
public abstract class BaseMessage
{
    /// <summary>Whether the message outlives the run in the saved queue.</summary>
    public bool serializeInQueue = true;

    /// <summary>Set once the message left the queue.</summary>
    public bool consumed;

    /// <summary>Set when the queue was flushed while this message was out, so that its late reply is ignored.</summary>
    public bool flushing;

    /// <summary>The caller's completion handler, which is never saved.</summary>
    [XmlIgnore]
    public Action<BaseArgs>? customHandler;

    [XmlIgnore]
    protected FamilyInfoManager? fim;

    public abstract void Send();

    public abstract void SuccessHandler(BaseArgs args);

    /// <summary>Renumbers the member ids that the message carries.</summary>
    public virtual void FixMemberId(MemberIdFix fix) { }

    public void InjectDeps(FamilyInfoManager? manager, object? unused)
    {
        if (manager.IsAlive)
            fim = manager;
    }

    /// <summary>Where every reply comes in.</summary>
    public void BaseHandler(BaseArgs args)
    {
        if (args.timeout)
        {
            Queue.Retry();
            return;
        }
        if (flushing)
            return;

        if (!args.error)
            SuccessHandler(args);
        Consume();
        customHandler?.Invoke(args);
    }

    public void Consume()
    {
        Queue.Consume();
        consumed = true;
    }
}
