namespace Tillwick.Engine.Events;

/// <summary>Lets <see cref="SceneObject.Send"/>, and so clip events, call a method of no or one parameter by name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class MessageAttribute : Attribute;
