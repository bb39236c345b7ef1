namespace Tillwick.Engine.Sounds.Synthesis;

/// <summary>One sounding of a layer; times are in seconds.</summary>
internal readonly record struct Strike(float Start, Glide Pitch, float Length, float Volume);
