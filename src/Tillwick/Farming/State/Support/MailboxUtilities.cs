/*
 * Posts the notification sound on its own object when the NotificationSound message arrives.
 */
namespace Tillwick.Farming.State.Support;

/// <summary>Gives the mailbox's animation its sound.</summary>
public sealed class MailboxUtilities : Component
{
    private static readonly SoundId Notification = new("sfx_qvm_mailbox_notification");

    [Message]
    public void NotificationSound() => Audio.Post(Notification, SceneObject);
}
