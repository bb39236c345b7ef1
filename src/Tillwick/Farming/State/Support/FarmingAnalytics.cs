/*
 * Logs each event, screen and custom dimension, then hands it to the analytics service, which is
 * looked up afresh on every call. The helpers for tutorials, shops and time spent only build a
 * name and end in the SendEvent with four arguments.
 */
using System.Globalization;
using MardoviUtils;
using Tillwick.App.Notifications;

namespace Tillwick.Farming.State.Support;

/// <summary>The farm's way to the analytics service. Everything sent is logged too.</summary>
public static class FarmingAnalytics
{
    private const string LogPrefix = "[FarmingAnalytics]";
    private const string NamePrefix = "QVM_";
    private const string ScreenClass = "Brannoway";

    public static IAnalytics GetAnalytics() => Services.GetInstance().GetAnalytics();

    public static void SendEvent(string category, string action = "", string label = "", long value = 0)
    {
        EngineLog.Info($"{LogPrefix} SendEvent: {category}, {action}, {label}, {value}");
        GetAnalytics().SendEvent(category, action, label, value);
    }

    public static void SendEvent(string category, long value) => SendEvent(category, "", "", value);

    public static void SendScreenTimeSpentEvent(string? screenName, float seconds)
    {
        // The time travels as the action text, not as the value, with one decimal and a point in
        // every culture: 12.34 seconds become "12.3".
        if (!string.IsNullOrEmpty(screenName) && seconds > 0f)
            SendEvent($"QVM_{screenName}_TimeSpent", seconds.ToString("F1", CultureInfo.InvariantCulture));
    }

    public static void SendTutorialStepCompleteEvent(TutorialStepEventType step) => SendTutorialStep(step, "Complete");

    public static void SendTutorialStepSkippedEvent(TutorialStepEventType step) => SendTutorialStep(step, "Skipped");

    public static void SendShopBoughtEvent(string shopName, string itemName) =>
        SendEvent($"QVM_{shopName}_Bought_{itemName}");

    public static void EnterScreen(string? screenName)
    {
        if (string.IsNullOrEmpty(screenName))
            return;

        // The prefix is added only where it is missing, so "Shop" and "QVM_Shop" are both reported
        // as "QVM_Shop". The test is case-sensitive.
        var name = screenName.StartsWith(NamePrefix, StringComparison.Ordinal) ? screenName : NamePrefix + screenName;
        EngineLog.Info($"{LogPrefix} EnterScreen: {name}");
        GetAnalytics().EnterScreen(ScreenClass, name);
    }

    public static void SendCustomDimension(CustomDimensions dimension, float value) =>
        SendCustomDimension(dimension, value.ToString("F2", CultureInfo.InvariantCulture));

    public static void SendCustomDimension(CustomDimensions dimension, string value)
    {
        EngineLog.Info($"{LogPrefix} SendCustomDimension: {dimension}, {value}");
        // Both the number and the name of the enum member are sent, so renaming or renumbering one
        // changes what is reported.
        GetAnalytics().SendCustomDimension((int)dimension, dimension.ToString(), value);
    }

    private static void SendTutorialStep(TutorialStepEventType step, string outcome)
    {
        // The step number is padded to three digits: a completed CropHarvest, number 2, is sent as
        // "QVM_TutorialStep_002_Complete".
        if (step != TutorialStepEventType.None)
            SendEvent($"QVM_TutorialStep_{(int)step:D3}_{outcome}");
    }
}
