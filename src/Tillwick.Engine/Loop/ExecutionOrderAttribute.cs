namespace Tillwick.Engine.Loop;

/// <summary>Components of a lower order wake, start and step first. The default is 0; subclasses inherit it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order => order;
}
