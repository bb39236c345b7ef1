namespace Tillwick.Farming.Economy.Mail.Senders;

/// <summary>Posts a sample letter every morning, for trying the mailbox out.</summary>
public sealed class TestMailSender : DailyMailSender
{
    protected override void OnDayBegin() =>
        FarmingMailManager.CreateMail(new FarmingMailData($"Test Mail ({Season.CurrentDayNumber})", "Test Mail"));
}
