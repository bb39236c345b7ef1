using Tillwick.Farming.State.Days;

namespace Tillwick.Farming.Economy.Mail.Senders;

/// <summary>Posts the letters of the <see cref="FarmingDateMailConfig"/>s below it, each on its day.</summary>
public sealed class FarmingDateMailSender : DailyMailSender
{
    protected override void OnDayBegin()
    {
        foreach (var config in GetAllInChildren<FarmingDateMailConfig>())
        {
            if (config.GetFarmingDate() == FarmingDate.Current)
                FarmingMailManager.CreateMail(FarmingMailData.FromLayout(config.Layout));
        }
    }
}
