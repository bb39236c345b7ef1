namespace Tillwick.Farming.Economy.Mail.Senders;

/// <summary>A sample of a letter with a gift: after the first days it offers the water dog each morning until it is taken.</summary>
public sealed class FarmingWaterdogMailTest : DailyMailSender
{
    private const string Gift = "helper_waterdog";
    private const int QuietDays = 5;

    protected override void OnDayBegin()
    {
        if (TimeOfDay.GlobalDaysElapsed <= QuietDays || Inventory.HasPermanentItem(Gift))
            return;

        FarmingMailManager.CreateMail(
            new()
            {
                LayoutID = FarmingMailData.AttachmentLayout,
                TextFields =
                [
                    "A little something",
                    "I trust in you, you'll make it!. That's why it's called Water Can, not Water Cannot.",
                ],
                AttachmentSlots = [new(Gift)],
            }
        );
    }
}
