namespace Tillwick.Farming.UI.Screens;

/// <summary>Wires buttons that a template may leave out.</summary>
public static class ButtonExtension
{
    public static void AddOnClickListener(this Button? button, Action action) => button.OrNull?.Clicked.Add(action);
}
