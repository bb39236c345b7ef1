/*
 * Sends a set of user properties to the analytics from one endless coroutine. The first
 * GetInstance call creates the object, whose constructor builds a host that is kept across scenes
 * and starts the loop on it. Each round reads the services afresh, and properties without a value
 * are left out.
 */
using MardoviUtils;
using Tillwick.App.Config;
using Tillwick.FaceCam.Availability;
using Tillwick.Toolkit.Core;

namespace Tillwick.App.Notifications;

/// <summary>Refreshes the app's user properties every ten seconds of game time.</summary>
public sealed class Telemetry
{
    private const float PeriodSeconds = 10f;
    private const int LongestSource = 24;

    private static Telemetry? instance;

    /// <summary>
    /// A plain class can't run coroutines, so a component on its own scene object does it.
    /// </summary>
    private Telemetry()
    {
        var host = new SceneObject(nameof(Telemetry));
        host.KeepAcrossScenes();
        host.Add<CoroutineComponent>().StartRoutine(SendEvents());
    }

    public static Telemetry GetInstance() => instance ??= new Telemetry();

    /// <summary>
    /// The enum's number and its member name both go out, so renaming a member changes what is
    /// sent.
    /// </summary>
    public static void SendCustomDimensionEnum(IAnalytics analytics, CustomDimensions dimension, string value) =>
        analytics.SendCustomDimension((int)dimension, dimension.ToString(), value);

    private static IEnumerator<Wait> SendEvents()
    {
        while (true)
        {
            // Waiting comes first, so nothing is sent in the first ten seconds.
            yield return Wait.Seconds(PeriodSeconds);
            SendCustomDimensions(Services.GetInstance());
        }
    }

    private static void SendCustomDimensions(Services services)
    {
        string? campaign = services.GetCampaignReceiver().GetInvitedCampaignName();
        // An invitation campaign takes precedence over the general traffic source.
        string? source = campaign ?? services.TrafficSource;
        // A source of 30 characters is cut to its first 24, and one of 10 stays whole; Math.Min
        // keeps the range inside the string. Null stays null and is not sent.
        Send(CustomDimensions.traffic_source, source?[..Math.Min(source.Length, LongestSource)]);
        // True only if the source came from TrafficSource, not from a campaign of the same name. A
        // bool is never null, so false is sent too.
        Send(CustomDimensions.social_user, campaign == null && source == "SocialDeepLink");
        Send(CustomDimensions.ActivitiesUsed, services.GetGameMetrics().GetIntVariable("GamesPlayed"));
        Send(
            CustomDimensions.push_notification_id,
            PushNotificationService.GetLastNotificationRecived()?.notificationId
        );
        Send(CustomDimensions.notification_status, services.GetNotifications().IsNotificationsEnabled());
        Send(CustomDimensions.app_version, ProjectConfig.APP_VERSION);
        Send(CustomDimensions.parental_gate_mode, services.remoteConfigData?.parental_gate_mode);
        // This platform asks no one for the microphone: a present device is an authorised one.
        Send(CustomDimensions.microphone_permission, Microphone.IsSupported);
        Send(CustomDimensions.facetracking_permission, FaceTracking.hasCamPermission);

        // Skips null, so a missing campaign, message or remote config sends nothing instead of an
        // empty value.
        void Send(CustomDimensions dimension, object? value)
        {
            if (value != null)
                SendCustomDimensionEnum(services.GetAnalytics(), dimension, Json.Text(value));
        }
    }
}
