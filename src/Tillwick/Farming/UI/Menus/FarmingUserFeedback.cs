using MardoviUtils;
using Tillwick.Toolkit.Dialogs;

namespace Tillwick.Farming.UI.Menus;

/// <summary>Opens the feedback page, once a grown-up has passed the parental gate.</summary>
public static class FarmingUserFeedback
{
    [GameDesignParam]
    public static string sendFeedbackURL = "";

    /// <summary>
    /// Whether a page is set to open. Without one a menu offers no link, lest a grown-up pass the gate for nothing.
    /// </summary>
    public static bool HasPage
    {
        get
        {
            RemoteGameDesign.ProcessStaticParams(typeof(FarmingUserFeedback));
            return Page() is not null;
        }
    }

    public static void TryOpenUserFeedbackURL() =>
        UIWidgetManager.GetInstance()?.ShowDadPrompt(OpenFeedbackPage, closeImmediately: true);

    private static void OpenFeedbackPage()
    {
        RemoteGameDesign.ProcessStaticParams(typeof(FarmingUserFeedback));
        if (Page() is { } address)
            Application.OpenLink(address.AbsoluteUri);
        else
            EngineLog.Info("No web address is set for feedback.");
    }

    private static Uri? Page() =>
        Uri.TryCreate(sendFeedbackURL, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : null;
}
