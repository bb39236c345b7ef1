namespace Tillwick.Tools.Drawing;

/// <summary>A request that cannot be drawn, with a sentence for whoever made it.</summary>
internal sealed class DrawException(string message) : Exception(message);
