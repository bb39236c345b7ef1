/*
 * Holds one shared delegate for each event, pairing a handler interface with its method, which
 * FarmingInputModule passes on when the matching action is pressed and an object is selected.
 */
namespace Tillwick.Farming.UI.Focus;

/// <summary>The calls that deliver the farm's own four interface events.</summary>
public static class FarmingExecuteEvents
{
    public static readonly Action<IMenuHandler, UIEvent> MenuHandler = (handler, e) => handler.OnMenu(e);
    public static readonly Action<IDeleteHandler, UIEvent> DeleteHandler = (handler, e) => handler.OnDelete(e);
    public static readonly Action<IPrevPageHandler, UIEvent> PrevPageHandler = (handler, e) => handler.OnPrevPage(e);
    public static readonly Action<INextPageHandler, UIEvent> NextPageHandler = (handler, e) => handler.OnNextPage(e);
}
