namespace Tillwick.KidHome.Popups;

/// <summary>Something that may want to show a pop-up as the home opens, in its turn.</summary>
public interface IHomeStartupPopupProvider
{
    /// <summary>Lower runs first.</summary>
    int GetOrder();

    /// <summary>Seconds of real time to wait before its pop-up.</summary>
    float GetDelay();

    /// <summary>Shows the pop-up, or decides that none is needed.</summary>
    void ShowPopup();

    /// <summary>True once its pop-up is gone, or was never shown.</summary>
    bool GetIsDone();
}
