namespace Tillwick.Family.Net;

/// <summary>Tells the family service the family's name and e-mail address.</summary>
public sealed class UpdateFamilyInformation : BaseMessage
{
    public string lastName = "";
    public string email = "";

    public override void Send() { }

    public override void SuccessHandler(BaseArgs args) { }
}
