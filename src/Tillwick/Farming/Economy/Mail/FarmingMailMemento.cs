/*
 * Keeps the letters in the order they were posted and finds them by the id that Create gives them.
 */
using Tillwick.Farming.State.Saves;

namespace Tillwick.Farming.Economy.Mail;

/// <summary>The saved letters, oldest first.</summary>
public sealed class FarmingMailMemento : FarmingMementoLoader<FarmingMailMemento>
{
    public const string SAVE_KEY = "QVM_MAIL";
    public const int SAVE_VERSION = 5;

    public List<FarmingMailData> mailData = [];

    /// <summary>The next letter's id. It only grows, so no id is used twice.</summary>
    public int messageIndex;

    public void Create(FarmingMailData item)
    {
        // With messageIndex at 7, this letter gets 7 and the next one 8; an id set by the caller
        // is overwritten.
        item.MessageID = messageIndex++;
        mailData.Add(item);
    }

    /// <summary>
    /// A new array, so SanitizeMailData can delete from the list while it loops. The letters in it
    /// are shared, not copied.
    /// </summary>
    public FarmingMailData[] GetMailData() => [.. mailData];

    public int Count() => mailData.Count;

    public bool HasMailWithLayout(string layoutID) => mailData.Exists(letter => letter.LayoutID == layoutID);

    public int IndexOf(int messageID) => mailData.FindIndex(letter => letter.MessageID == messageID);

    public void MarkAsRead(FarmingMailData item) => MarkAsRead(item.MessageID);

    public void MarkAsRead(int messageID)
    {
        // An unknown id gives -1, and nothing is changed.
        if (IndexOf(messageID) is var index and >= 0)
            mailData[index].IsRead = true;
    }

    public void Delete(FarmingMailData item) => mailData.Remove(item);

    public void Delete(int messageID) => mailData.RemoveAll(letter => letter.MessageID == messageID);
}
