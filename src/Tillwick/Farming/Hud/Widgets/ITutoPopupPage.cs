namespace Tillwick.Farming.Hud.Widgets;

/// <summary>A page of a tutorial pop-up that has something to do when the pages are set up.</summary>
public interface ITutoPopupPage
{
    void InitPage();
}
