namespace Tillwick.FaceCam.Panel;

/// <summary>Marks a height of the camera screen at which the filter buttons appear, or hide behind the capture button.</summary>
public sealed class FilterButtonTrigger : Component { }
