using System.Reflection;

namespace MardoviUtils;

/// <summary>A parameter's name and the field that later instances of the same kind receive it in.</summary>
public readonly record struct InstanceParam(string Name, FieldInfo Field);
