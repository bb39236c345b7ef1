namespace Tillwick.Farming.UI.Screens;

/// <summary>Something that the player can wave away.</summary>
public interface IScreenDismissHandler
{
    void Dismiss();
}
