namespace Tillwick.Tools.Drawing;

/// <summary>One moment of an exhibit. Moments are reached in order.</summary>
internal sealed record Moment(string Caption, Action Reach);
