namespace MardoviUtils;

/// <summary>Owns the last push message, which stays in the preferences across runs.</summary>
public class PushNotificationService
{
    protected const string _LAST_NOTIFICATION = "_last_notification";

    private static string s_ParsedText = "";
    private static SMessage? s_Parsed;

    /// <summary>Null when none is stored or it is malformed. Asked every frame, so a text is parsed only once.</summary>
    public static SMessage? GetLastNotificationRecived()
    {
        string text = Preferences.GetString(_LAST_NOTIFICATION);
        if (text != s_ParsedText)
            (s_ParsedText, s_Parsed) = (text, SMessage.FromJson(text));
        return s_Parsed;
    }
}
