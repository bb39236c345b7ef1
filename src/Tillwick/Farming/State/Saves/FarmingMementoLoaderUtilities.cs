using System.Reflection;
using MardoviUtils;

namespace Tillwick.Farming.State.Saves;

/// <summary>Finds every kind of save record, so that deleting a slot misses none.</summary>
public static class FarmingMementoLoaderUtilities
{
    /// <summary>What the key of every farm record begins with, slot prefix or not.</summary>
    private const string KeyPrefix = "QVM_";

    public static Type[] GetAllMementoLoaderTypes() =>
        Array.FindAll(typeof(FarmingMementoLoader<>).Assembly.GetTypes(), IsRecord);

    public static string[] GetAllMementoLoaderKeys() => Array.ConvertAll(GetAllMementoLoaderTypes(), KeyOf);

    /// <summary>Drops all loaded records, with their unsaved changes. What is stored stays.</summary>
    public static void ForgetLoadedRecords() =>
        Services
            .GetInstance()
            .GetPersistentStorage()
            .ClearCachedWithPrefix(KeyPrefix, deleteKeysFromPreferences: false);

    /// <summary>The records of the current slot that are loaded now.</summary>
    public static List<object> GetLoadedRecords()
    {
        var records = new List<object>();
        foreach (var type in GetAllMementoLoaderTypes())
        {
            if (
                typeof(FarmingMementoLoader<>)
                    .MakeGenericType(type)
                    .GetProperty(nameof(FarmingMementoLoader<>.CachedMemento))
                    ?.GetValue(null) is
                { } record
            )
                records.Add(record);
        }
        return records;
    }

    internal static string KeyOf(Type record) => Constant<string>(record, "SAVE_KEY");

    internal static int VersionOf(Type record) => Constant<int>(record, "SAVE_VERSION");

    private static bool IsRecord(Type type) =>
        type is { IsAbstract: false, BaseType.IsGenericType: true }
        && type.BaseType.GetGenericTypeDefinition() == typeof(FarmingMementoLoader<>);

    private static TValue Constant<TValue>(Type record, string name) =>
        record.GetField(name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)?.GetValue(null)
            is TValue value
            ? value
            : throw new InvalidOperationException($"The save record {record.Name} must declare the constant {name}.");
}
