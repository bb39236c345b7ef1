namespace Tillwick.Family.Net;

/// <summary>Asks the family service for a short code under which another device may join this family.</summary>
public sealed class GetFamilyShareCode : BaseMessage
{
    /// <summary>The reply: the code, when the service made one.</summary>
    public sealed class Args : BaseArgs
    {
        public int? code;
    }

    public GetFamilyShareCode() => serializeInQueue = false;

    public override void Send() { }

    public override void SuccessHandler(BaseArgs args) { }
}
