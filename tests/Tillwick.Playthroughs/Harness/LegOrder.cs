using System.Reflection;
using System.Text.Json;

namespace Tillwick.Playthroughs.Harness;

/// <summary>Tells a new process which method of which playthrough to run, and what the last leg noted for it.</summary>
internal sealed record LegOrder(
    string Name,
    string TypeName,
    string MethodName,
    string Folder,
    PlaySettings Settings,
    Dictionary<string, string> Notes
)
{
    public string DataFolder => Settings.DataFolder ?? Path.Combine(Folder, "data");

    /// <summary>Whether the leg empties the data folder before the game starts, as a first start would find it.</summary>
    public bool IsAfresh { get; init; }

    /// <summary>
    /// The wall clock the leg starts at: a restart goes on from where the leg before it left off, as a real clock
    /// would, so that what was stamped then never lies in the future of the next start.
    /// </summary>
    public DateTime? StartDate { get; init; }

    /// <summary>Takes the order out of its file. A file found there afterwards orders a restart.</summary>
    public static LegOrder Read(string file)
    {
        var order = JsonSerializer.Deserialize<LegOrder>(File.ReadAllText(file))!;
        File.Delete(file);
        return order;
    }

    public void Write() => File.WriteAllText(FileIn(Folder), JsonSerializer.Serialize(this));

    public static string FileIn(string folder) => Path.Combine(folder, "order.json");

    public Func<Player, Task> FindScenario() =>
        Type.GetType(TypeName, throwOnError: true)!
            .GetMethod(
                MethodName,
                BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic,
                [typeof(Player)]
            )!
            .CreateDelegate<Func<Player, Task>>();
}
