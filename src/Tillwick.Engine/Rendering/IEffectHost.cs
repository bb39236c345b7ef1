namespace Tillwick.Engine.Rendering;

/// <summary>A renderer, such as a canvas, that draws the lines and particles below it in its own order.</summary>
internal interface IEffectHost;
