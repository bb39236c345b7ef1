namespace Tillwick.KidHome.Notifications;

/// <summary>One announcement of content that has become ready: its words, the pack that raised it and what its button does.</summary>
public sealed class TopScreenNotification(
    string title,
    string description,
    string button,
    string tag,
    string id,
    Action? buttonAction
)
{
    public string title { get; } = title;

    public string description { get; } = description;

    public string button { get; } = button;

    /// <summary>The resource pack whose arrival raised it.</summary>
    public string tag { get; } = tag;

    /// <summary>The content's name key, by which it is remembered as announced.</summary>
    public string id { get; } = id;

    public Action? buttonAction { get; } = buttonAction;
}
