namespace Tillwick.Family.Net;

/// <summary>Creates this family on the family service, unless it is there already.</summary>
public sealed class AddNewFamily : BaseMessage
{
    /// <summary>The reply: the family's new id.</summary>
    public sealed class Args : BaseArgs
    {
        public int? maybeFamilyId;
    }

    public override void Send()
    {
        if (fim != null && fim.GetFamilyId() >= 0)
        {
            MardoviUtils.Log.d("Net.AddNewFamily: skipping");
            Consume();
        }
    }

    public override void SuccessHandler(BaseArgs args)
    {
        if (args is not Args reply || fim == null)
            return;

        fim.InitializeSettings();
        if (reply.maybeFamilyId is { } id)
            fim.SetFamilyId(id, false);
    }
}
