using System.Reflection;

namespace MardoviUtils;

/// <summary>One tunable: its value, the value that a reset returns to, and the field that it was last bound to.</summary>
public sealed class ParamInfo(string category, string folder, object? value)
{
    public Type? cls;
    public Component? script;
    public DataAsset? sObject;
    public FieldInfo? field;
    public string category = category;
    public readonly string folder = folder;
    public object? value = value;
    public object? defaultValue = value;

    public bool IsEdited => !Equals(value, defaultValue);

    /// <summary>Only a text can be without a value.</summary>
    public Type ValueType => this.field?.FieldType ?? value?.GetType() ?? typeof(string);

    /// <summary>Writes the value into the field it is bound to, unless that is a component's whose scene has ended.</summary>
    public void UpdateValue()
    {
        var owner = (object?)script ?? sObject;
        if (field is { } bound && (bound.IsStatic || owner is not null))
            bound.SetValue(owner, value);
    }

    public void ResetToDefault() => value = defaultValue;

    public override string ToString()
    {
        (string Name, object? Value)[] members =
        [
            ("cls", cls),
            ("script", script),
            ("sObject", sObject),
            ("field", field),
            ("category", category),
            ("value", value),
            ("defaultValue", defaultValue),
        ];
        return $"<ParamInfo{string.Concat(members.Where(member => member.Value != null).Select(member => $" {member.Name}={member.Value}"))}>";
    }
}
