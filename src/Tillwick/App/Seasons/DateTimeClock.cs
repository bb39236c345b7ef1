using System.Globalization;
using MardoviUtils;
using Tillwick.Toolkit.Wording;

namespace Tillwick.App.Seasons;

/// <summary>Shows today's day and the time on a label or two, in the app's language, about once a second.</summary>
public sealed class DateTimeClock : Component
{
    private const string EnglishCulture = "en-US";

    private static readonly string[] dayName =
    [
        "DAY_SUNDAY",
        "DAY_MONDAY",
        "DAY_TUESDAY",
        "DAY_WEDNESDAY",
        "DAY_THURSDAY",
        "DAY_FRIDAY",
        "DAY_SATURDAY",
    ];

    // Only whether a language comes out as American English changes anything: it alone writes ordinals.
    private static readonly Dictionary<string, string> LANGS_CULTURES = new()
    {
        ["en"] = EnglishCulture,
        ["es"] = "es-ES",
        ["pt"] = "pt-BR",
        ["de"] = "de-DE",
        ["it"] = "it-IT",
        ["fr"] = "fr-FR",
        ["ja"] = "ja-JP",
        ["zh-Hans"] = "zh-CN",
        ["zh-Hant"] = "zh-HK",
        ["ko"] = "ko-KR",
        ["ru"] = "ru-RU",
    };

    private const string DAY_FORMAT = "DAY_FORMAT";

    private static string? _selectedLanguage;

    [Authored]
    private Label dateLabel = null!;

    [Authored]
    private Label? hourLabel;

    [Authored]
    private float updateRate = 0.99f;

    private float timer = 1f;
    private DateTime shown = DateTime.MinValue;

    /// <summary>The culture of the app's language, decided once a run; empty for a language without one.</summary>
    public static string selectedLanguage =>
        _selectedLanguage ??= LANGS_CULTURES.GetValueOrDefault(LanguageControls.GetCurrentLanguage() ?? "", "");

    /// <summary>Forgets the culture decided, for a test that runs several languages in one process.</summary>
    internal static void ForgetSelectedLanguage() => _selectedLanguage = null;

    /// <summary>
    /// The day's name and number in the day's format of the app's language, such as "Friday 3rd". The format is read
    /// at each call, so a change of language shows at once.
    /// </summary>
    public static string GetFormattedDay(DateTime date) =>
        string.Format(
            CultureInfo.InvariantCulture,
            LocalizationUtility.Localize(DAY_FORMAT) ?? DAY_FORMAT,
            LocalizationUtility.Localize(dayName[(int)date.DayOfWeek]),
            GetDayWithOrdinal(date)
        );

    public string GetHour(DateTime date) => date.ToString("hh:mm tt", CultureInfo.CurrentCulture).ToLowerInvariant();

    public static string GetDayWithOrdinal(DateTime date)
    {
        var day = date.Day.ToString(CultureInfo.InvariantCulture);
        return selectedLanguage == EnglishCulture ? day + ToOrdinal(date.Day) : day;
    }

    public static string ToOrdinal(int value) =>
        (value % 100) switch
        {
            >= 11 and <= 13 => "th",
            _ => (value % 10) switch
            {
                1 => "st",
                2 => "nd",
                3 => "rd",
                _ => "th",
            },
        };

    protected override void OnStart() => OnUpdate();

    protected override void OnUpdate()
    {
        timer += Time.Delta;
        if (timer < updateRate)
            return;
        timer = 0f;
        var now = TimeKeeper.LocalNow;
        // The texts are made only when the minute they show has changed, not at every tick.
        var minute = now.AddTicks(-(now.Ticks % TimeSpan.TicksPerMinute));
        if (minute == shown)
            return;
        shown = minute;
        dateLabel.Text = GetFormattedDay(now);
        if (hourLabel is not null)
            hourLabel.Text = GetHour(now);
    }
}
