/*
 * Serves a designer's overlay from the shared parameters. An edit changes the entry and the saved
 * record at once, but reaches the bound field when the values are applied, which also closes the
 * overlay and restarts the game. A reset ends in that same step.
 */
namespace MardoviUtils;

public sealed partial class RemoteGameDesignParamsHolder : IGameDesignOverlayCallbacks
{
    public void OpenGameDesignOverlay(IGameDesignOverlay overlay)
    {
        overlay.SetCallback(this);
        // Parameters that have not registered yet are listed first, or their categories would have
        // no tab.
        ListPendingDefaults();
        if (Categories.Count == 0)
        {
            overlay.CloseOverlay();
            Log.e("No categories for game design overlays!! (no values??)");
            return;
        }

        foreach (string category in Categories)
            overlay.AddTab(category);
        SetupOverlayTab(overlay, overlay.GetCurrentTab(Categories.First()));
    }

    public void OverlayOnTabChanged(IGameDesignOverlay overlay, string name) => SetupOverlayTab(overlay, name);

    public void OverlayOnValueUpdate(IGameDesignOverlay overlay, string name, object? value)
    {
        // The name must be one that AddField was given, since an unknown one throws here.
        Parameters[name].value = value;
        SaveStateToPrefs();
    }

    public void OverlayOnApplyValues(IGameDesignOverlay overlay)
    {
        foreach (var entry in Parameters.Values.ToArray())
            entry.UpdateValue();
        overlay.CloseOverlay();
        Services.GetInstance().RestartGame();
    }

    public void OverlayOnResetToDefaults(IGameDesignOverlay overlay)
    {
        foreach (var entry in Parameters.Values)
            entry.ResetToDefault();
        // No entry counts as edited now, so this replaces the saved edits with an empty record.
        SaveStateToPrefs();
        OverlayOnApplyValues(overlay);
    }

    public void OverlayOnSendMail(IGameDesignOverlay overlay) =>
        Services
            .GetInstance()
            .GetMediaShare()
            .MailJSON(
                Json.Serialize(Parameters.ToDictionary(pair => pair.Key, pair => RemoteValue.ToJson(pair.Value.value)))
            );

    private static void SetupOverlayTab(IGameDesignOverlay overlay, string tabName)
    {
        overlay.ClearTabPanel();
        foreach (
            var (name, entry) in Parameters
                .Where(pair => pair.Value.category == tabName)
                .OrderBy(pair => pair.Key, StringComparer.Ordinal)
        )
            overlay.AddField(name, entry.value, entry.folder);
    }
}
