namespace Tillwick.Tools;

/// <summary>Finds the commands and benchmarks, so that adding one is adding a file.</summary>
internal static class Discovery
{
    public static IEnumerable<T> CreateAll<T>() =>
        typeof(Discovery)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!);
}
