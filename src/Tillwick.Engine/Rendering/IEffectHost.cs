namespace Tillwick.Engine.Rendering;

/// <summary>A renderer, such as a canvas, that draws the lines, particles and meshes below it in its own order.</summary>
internal interface IEffectHost;
