using Tillwick.Farming.UI.Mailbox;

namespace Tillwick.Farming.Economy.Mail;

/// <summary>Opens the mailbox screen, one at a time, and tells when it has closed.</summary>
public static class FarmingMailboxInteraction
{
    private static FarmingMailboxScreen? s_Screen;

    public static event Action? OnMailboxScreenClosed;

    public static bool IsMailboxScreenOpen => s_Screen.IsAlive;

    public static void OpenMailbox()
    {
        if (IsMailboxScreenOpen)
            return;

        s_Screen = FarmingMailboxScreen.Create();
        s_Screen?.OnClose += OnClosed;
    }

    private static void OnClosed()
    {
        s_Screen = null;
        OnMailboxScreenClosed?.Invoke();
    }
}
