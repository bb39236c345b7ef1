/*
 * Listens for completed missions from start until destruction, and asks each listed letter that
 * belongs to the mission to send itself.
 */
using Tillwick.Farming.Missions.Model;

namespace Tillwick.Farming.Economy.Mail.Senders;

/// <summary>Posts the letters that belong to a mission when it is completed.</summary>
public sealed class MissionMailNotifications : Component
{
    [Authored]
    private MissionCompleteMailData[] MissionMailDataArray = [];

    protected override void OnStart() => MissionManager.OnMissionCompleted += OnMissionCompleted;

    /// <summary>
    /// Without this the event would still hold the destroyed component and call it at the next
    /// completion.
    /// </summary>
    protected override void OnDestroy() => MissionManager.OnMissionCompleted -= OnMissionCompleted;

    private void OnMissionCompleted(DoruzovOzadezaravMissionBase mission)
    {
        foreach (var letter in MissionMailDataArray)
        {
            if (letter.Mission == mission)
                letter.SendMail();
        }
    }
}
