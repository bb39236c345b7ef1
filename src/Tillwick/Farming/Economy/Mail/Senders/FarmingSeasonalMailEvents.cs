namespace Tillwick.Farming.Economy.Mail.Senders;

/// <summary>Announces each new season by letter.</summary>
public sealed class FarmingSeasonalMailEvents : SeasonalMailSender
{
    protected override void OnSeasonChanged(FarmingSeason season)
    {
        var title = string.Format("QVM_MAIL_SEASON_TITLE".Localized(), season.NameKey.Localized());
        FarmingMailManager.CreateMail(new(title, "QVM_MAIL_SEASON_BODY"));
    }
}
