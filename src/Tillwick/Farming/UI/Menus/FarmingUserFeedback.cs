namespace Tillwick.Farming.UI.Menus;

/// <summary>Opens the feedback page, once a grown-up has passed the parental gate.</summary>
public static class FarmingUserFeedback
{
    [GameDesignParam]
    public static string sendFeedbackURL = "";

    public static void TryOpenUserFeedbackURL() =>
        UIWidgetManager.GetInstance()?.ShowDadPrompt(OpenFeedbackPage, closeImmediately: true);

    private static void OpenFeedbackPage()
    {
        RemoteGameDesign.ProcessStaticParams(typeof(FarmingUserFeedback));
        if (Uri.TryCreate(sendFeedbackURL, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            Application.OpenLink(address.AbsoluteUri);
        else
            EngineLog.Info("No web address is set for feedback.");
    }
}
