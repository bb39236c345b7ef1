namespace Tillwick.Toolkit.Dialogs;

/// <summary>What a dialog reports when it is destroyed unanswered: nothing, yes or no.</summary>
public enum DialogResult
{
    None,
    Accept,
    Cancel,
}
