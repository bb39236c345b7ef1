using System.Reflection;

namespace MardoviUtils;

/// <summary>A tunable field, with its upper-case category and folder.</summary>
public readonly record struct MarkedField(FieldInfo Field, string Category, string Folder);
