using System.Globalization;

namespace Tillwick.Family.Messages;

/// <summary>One family message: who sent which activity to whom, when, and whether it was seen or has expired.</summary>
public sealed class ZibboData
{
    public string activityId = "";
    public int familyId = -1;
    public int senderId = -1;
    public int receiverId = -1;
    public int protagonistId = -1;
    public bool seen;

    /// <summary>Whole seconds since 1970 in local wall-clock time.</summary>
    public long timestamp;
    public bool expired;
    public string id = "";
    public bool updatedInServer;
    public string storyDescription = "";

    public ZibboData() { }

    /// <summary>A message whose id, unless one is given, joins the family, sender, receiver and time.</summary>
    public ZibboData(
        string activityId,
        int familyId,
        int senderId,
        int receiverId,
        long timestamp,
        bool seen,
        bool expired,
        bool serverFlag,
        string? overrideId = null
    )
    {
        this.activityId = activityId;
        this.familyId = familyId;
        this.senderId = senderId;
        this.receiverId = receiverId;
        protagonistId = receiverId;
        this.timestamp = timestamp;
        this.seen = seen;
        this.expired = expired;
        id =
            overrideId
            ?? string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}{3}", familyId, senderId, receiverId, timestamp);
    }
}
