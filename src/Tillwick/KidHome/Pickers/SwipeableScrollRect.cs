namespace Tillwick.KidHome.Pickers;

/// <summary>
/// The lighter kin of the snapping strip: a short quick flick steps the selection by one item, and nothing is
/// centred or switched on; what the selection moves is left to whoever listens.
/// </summary>
public class SwipeableScrollRect : SelectionScrollRect { }
