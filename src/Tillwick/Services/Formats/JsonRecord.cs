/*
 * Copies parsed JSON values into a record's public instance fields by reflection, with the field
 * names choosing what is looked up. Members that match no field are ignored, and a missing or null
 * member leaves the field as it was.
 */
using System.Globalization;
using System.Reflection;

namespace MardoviUtils;

/// <summary>Fills the public fields of a flat record from the members of a JSON object, by name.</summary>
public static class JsonRecord
{
    public static void Fill(object record, Dictionary<string, object?>? members)
    {
        if (members == null)
            return;

        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (members.TryGetValue(field.Name, out object? value) && value != null)
                Set(record, field, value);
        }
    }

    private static void Set(object record, FieldInfo field, object value)
    {
        try
        {
            // A list is converted item by item through Json.Text; any other value for a string
            // array ends in the error log below.
            if (field.FieldType == typeof(string[]) && value is List<object?> list)
                field.SetValue(record, list.Select(Json.Text).ToArray());
            else if (field.FieldType.IsPrimitive || field.FieldType == typeof(string))
                field.SetValue(record, Convert.ChangeType(value, field.FieldType, CultureInfo.InvariantCulture));
            else
                Log.e("Unsupported type for PlatformMessage! {0}", field.Name);
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            Log.w("The value of {0} does not fit a {1}.", field.Name, field.FieldType.Name);
        }
    }
}
