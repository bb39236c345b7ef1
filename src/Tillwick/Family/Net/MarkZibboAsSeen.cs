namespace Tillwick.Family.Net;

/// <summary>Tells the family service that a family message was seen.</summary>
public sealed class MarkZibboAsSeen : BaseMessage
{
    public string zibboId = "";

    public override void Send() { }

    public override void SuccessHandler(BaseArgs args) { }
}
