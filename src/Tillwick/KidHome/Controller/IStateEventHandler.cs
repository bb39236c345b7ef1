namespace Tillwick.KidHome.Controller;

/// <summary>A home component that hears one named state being entered, left and closed.</summary>
public interface IStateEventHandler
{
    string StateName { get; }

    bool HasCloseButtonCallback { get; }

    void OnStateEnter();

    void OnStateExit();

    void OnCloseButton();
}
