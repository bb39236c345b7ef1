namespace MardoviUtils;

/// <summary>A front end that lists the tunables by category and lets a designer edit them.</summary>
public interface IGameDesignOverlay
{
    void SetCallback(IGameDesignOverlayCallbacks callbacks);

    void AddTab(string tabName);

    string GetCurrentTab(string defaultTab);

    void ClearTabPanel();

    void AddField(string name, object? value, string folder);

    void ApplyValues();

    void ResetToDefaults();

    void CloseOverlay();
}
