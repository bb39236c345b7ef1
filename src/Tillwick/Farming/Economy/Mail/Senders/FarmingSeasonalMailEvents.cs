using Tillwick.Farming.State.Seasons;

namespace Tillwick.Farming.Economy.Mail.Senders;

/// <summary>Announces each new season by letter.</summary>
public sealed class FarmingSeasonalMailEvents : SeasonalMailSender
{
    protected override void OnSeasonChanged(FarmingSeason season) =>
        FarmingMailManager.CreateMail(
            // Dated, as every other letter is, on the first day of its season.
            new("QVM_MAIL_SEASON_TITLE", "QVM_MAIL_SEASON_BODY") { CustomData = [season.NameKey] }
        );
}
