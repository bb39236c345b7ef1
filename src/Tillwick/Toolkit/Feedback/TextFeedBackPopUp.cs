using MardoviUtils;
using Tillwick.App.Config;
using Tillwick.Toolkit.Dialogs;
using Tillwick.Toolkit.Events;

namespace Tillwick.Toolkit.Feedback;

/// <summary>Offers a grown-up our feedback page; once they go there, the feedback buttons step aside for good.</summary>
public sealed class TextFeedBackPopUp : Component
{
    [Authored]
    private string url = "";

    public void Confirm()
    {
        HttpCall.OpenInBrowser(url);
        FeedbackManager.GetInstance()?.SetTextFeedback(true);
        EventDispatcher.FeedbackSent();
        Close();
    }

    public void Cancel() => Close();

    /// <summary>With its closing animation where it has one.</summary>
    private void Close()
    {
        if (Get<AnimatedBackClose>() is { } animated)
            animated.Close();
        else
            SceneObject.Destroy();
    }
}
