using Tillwick.Farming.State.Days;
using Tillwick.Farming.UI.StartScene;
using Tillwick.Farming.World.Foundations;

namespace Tillwick.Farming.Economy.Mail;

/// <summary>The post office: takes letters in, and knows the layouts that present them.</summary>
public sealed class FarmingMailManager : FarmingSingleton<FarmingMailManager>
{
    [Authored]
    private ObjectTemplate[] m_LayoutTemplates;

    [Authored]
    private SaveSlotValues m_saveSlotsValues;

    /// <summary>A letter has come or has been read.</summary>
    public static event Action? OnMailUpdated;

    private static FarmingMailMemento Memento => FarmingMailMemento.GetMemento();

    public static void CreateMail(FarmingMailData mailData)
    {
        Memento.Create(mailData);
        OnMailUpdated?.Invoke();
    }

    public static void MarkMailAsRead(FarmingMailData mailData)
    {
        Memento.MarkAsRead(mailData);
        OnMailUpdated?.Invoke();
    }

    public static FarmingMailData[] GetMailData() => Memento.GetMailData();

    public static bool HasAnyMail() => Memento.Count() > 0;

    public static bool HasAnyUnreadMail() => Memento.mailData.Exists(static letter => !letter.IsRead);

    public static bool HasMailWithLayout(string layoutID) => Memento.HasMailWithLayout(layoutID);

    public static ObjectTemplate? GetLayoutTemplate(FarmingMailData mailData) =>
        Array.Find(GetInstance()?.m_LayoutTemplates ?? [], layout => layout.Name == mailData.LayoutID);

    /// <summary>The key of the name of a date's season; null for the date of an undated letter.</summary>
    public static string? GetSeasonKey(FarmingDate date)
    {
        var keys = GetInstance()?.m_saveSlotsValues.SeasonsKeys ?? [];
        return date.Season >= 1 && date.Season <= keys.Length ? keys[date.Season - 1].Key : null;
    }

    /// <summary>Deletes the letters that no layout can present.</summary>
    public static void SanitizeMailData()
    {
        foreach (var letter in GetMailData().Where(static letter => GetLayoutTemplate(letter) is null))
        {
            Memento.Delete(letter);
            EngineLog.Info(
                $"Removed. Found mail data {letter.MessageID} with an incorrect layout ID {letter.LayoutID}."
            );
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        FarmingMailMemento.LoadFromStorage();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        OnMailUpdated = null;
    }
}
