using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Economy.Mail.Senders;

/// <summary>Announces each new season by letter.</summary>
public sealed class FarmingSeasonalMailEvents : SeasonalMailSender
{
    protected override void OnSeasonChanged(FarmingSeason season) =>
        FarmingMailManager.CreateMail(
            new() { TextFields = ["QVM_MAIL_SEASON_TITLE", "QVM_MAIL_SEASON_BODY"], CustomData = [season.NameKey] }
        );
}
