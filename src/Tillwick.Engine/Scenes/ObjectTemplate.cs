namespace Tillwick.Engine.Scenes;

/// <summary>The root of a tree that lives outside every scene and never wakes; later copies take its changes.</summary>
public sealed class ObjectTemplate : SceneObject
{
    internal ObjectTemplate(string name, Transform transform)
        : base(name, transform, isTemplate: true) { }
}
