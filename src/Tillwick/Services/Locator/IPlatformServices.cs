namespace MardoviUtils;

/// <summary>The component that hosts the library's routines and relays the platform's notices.</summary>
public interface IPlatformServices
{
    Component GetSceneScript();

    void SendPurchaseFailed(string msg);

    void SendPurchaseSuccess(string msg);

    void SetAdNetwork(AdNetwork value);

    void SetAnalytics(Analytics value);

    void SendGameWillRestart();

    void SetBackKeyAction(Action? action);

    Action? GetBackKeyAction();

    void ResetBackKeyAction();
}
