namespace Tillwick.Engine.UI.Debugging;

/// <summary>What a piece of a debug panel is.</summary>
internal enum DebugWidgetKind
{
    Area,
    Box,
    Row,
    Label,
    Button,
}
