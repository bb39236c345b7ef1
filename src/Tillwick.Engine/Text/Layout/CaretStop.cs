namespace Tillwick.Engine.Text.Layout;

/// <summary>A place where a caret can stand: before the character at an index of the string.</summary>
internal readonly record struct CaretStop(int Source, float X, float Bottom, float Height);
