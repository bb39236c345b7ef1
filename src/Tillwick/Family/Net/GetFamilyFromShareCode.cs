namespace Tillwick.Family.Net;

/// <summary>Asks the family service which family a typed code belongs to.</summary>
public sealed class GetFamilyFromShareCode : BaseMessage
{
    /// <summary>The reply: the family's id, when the code names one.</summary>
    public sealed class Args : BaseArgs
    {
        public int? familyId;
    }

    public int code;

    public GetFamilyFromShareCode() => serializeInQueue = false;

    public override void Send() { }

    public override void SuccessHandler(BaseArgs args) { }
}
