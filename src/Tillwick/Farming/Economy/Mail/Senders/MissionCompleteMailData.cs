/*
 * Pairs a mission with the texts and layout of its letter, which SendMail posts through
 * FarmingMailManager once the mission is complete.
 */
using Tillwick.Farming.Missions.Model;
using Tillwick.Farming.World.Foundations;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Farming.Economy.Mail.Senders;

/// <summary>The letter that comes when a mission is complete.</summary>
public sealed class MissionCompleteMailData : FarmingDataAsset
{
    [Authored]
    private DoruzovOzadezaravMissionBase m_Mission;

    [Authored]
    private string m_Title = "";

    [Authored]
    private string m_Body = "";

    [Authored]
    private string m_SecondBody = "";

    [Authored]
    private string m_Subtitle = "";

    [Authored]
    private string m_SecondSubtitle = "";

    [Authored]
    private string m_LayoutName;

    public DoruzovOzadezaravMissionBase Mission => m_Mission;

    public void SendMail()
    {
        if (!m_Mission.IsComplete())
            return;

        // Day 3 gives "03, " and the season's name in capitals. It is translated now and saved as
        // text, so it keeps the language of this moment.
        var dateLine = $"{Season.CurrentDayNumber:D2}, {Season.CurrentSeason.NameKey.Localized().ToUpperInvariant()}";
        // The order matters, since FarmingMailLayout fills its labels by index.
        string[] texts = [m_Title, m_Body, m_SecondBody, m_Subtitle, m_SecondSubtitle, dateLine];
        FarmingMailManager.CreateMail(new() { LayoutID = m_LayoutName, TextFields = texts });
    }
}
