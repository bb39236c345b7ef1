namespace Tillwick.Engine.Rendering.Particles;

/// <summary>What becomes of an emitter's object once it has stopped and its last particle is gone.</summary>
public enum StopAction
{
    Stay,
    Deactivate,
    Destroy,
}
