namespace Tillwick.App.Notifications;

/// <summary>The user properties that segment the analytics; each is sent with its number and its name.</summary>
public enum CustomDimensions
{
    ActivitiesUsed = 2,
    traffic_source = 3,
    social_user = 8,
    parental_gate_mode = 9,
    push_notification_id = 11,
    notification_status = 12,
    app_version = 13,
    qvm_explored_cells = 15,
    qvm_drag_time = 17,
    qvm_walk_time = 18,
    qvm_swipe_count = 19,
    qvm_idle_time = 20,
    microphone_permission = 40,
    facetracking_permission = 41,
}
