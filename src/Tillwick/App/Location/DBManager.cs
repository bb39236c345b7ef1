/*
 * Loads country and state tables from JSON text and answers lookups between names and ids. The
 * singleton instance reads both resources on waking; LoadFrom can replace them later. The tables
 * stay as loosely typed parsed lists, and Countries and States turn entries into records on each
 * enumeration, so every lookup is a linear scan from the start. Lookups report a miss with a
 * marker string rather than null.
 */
using MardoviUtils;
using Tillwick.Toolkit.Core;

namespace Tillwick.App.Location;

/// <summary>A small read-only table of countries and their states or regions, read from two text resources.</summary>
public sealed class DBManager : Singleton<DBManager>
{
    public const string DB_COUNTRIES_NAME = "countries";
    public const string DB_STATES_NAME = "states";
    /// <summary>
    /// Callers must compare results with these markers, as a failed lookup returns one in place of
    /// an id or name.
    /// </summary>
    public const string COUNTRY_NOT_FOUND = "COUNTRY_NOT_FOUND";
    public const string STATE_NOT_FOUND = "STATE_NOT_FOUND";

    /// <summary>
    /// Null until a load succeeds; each list holds the raw parsed entries.
    /// </summary>
    private List<object?>? dbCountries;
    private List<object?>? dbStates;

    /// <summary>A country as the table lists it.</summary>
    public sealed record Country(string? id, string? sortname, string? name);

    /// <summary>A state or region as the table lists it, with its coordinates as text.</summary>
    public sealed record State(string? id, string? name, string? country_id, string? lat, string? lon);

    public List<object?>? GetCountriesDB() => dbCountries;

    public List<object?>? GetStatesDB() => dbStates;

    public void LoadCountriesDatabase() => dbCountries = Load(DB_COUNTRIES_NAME, dbCountries);

    public void LoadStatesDatabase() => dbStates = Load(DB_STATES_NAME, dbStates);

    /// <summary>Uses the given texts in place of the resources.</summary>
    public void LoadFrom(string countriesJson, string statesJson)
    {
        // Each text must be an object holding its list under the table's name, such as
        // {"countries": [...]}.
        dbCountries = Read(countriesJson, DB_COUNTRIES_NAME, dbCountries);
        dbStates = Read(statesJson, DB_STATES_NAME, dbStates);
    }

    /// <summary>
    /// Runs lazily: records are built while the caller enumerates, and nothing is cached between
    /// calls.
    /// </summary>
    public IEnumerable<Country> Countries()
    {
        foreach (var entry in Json.Objects(dbCountries))
            yield return new Country(Text(entry, "id"), Text(entry, "sortname"), Text(entry, "name"));
    }

    public IEnumerable<State> States()
    {
        foreach (var entry in Json.Objects(dbStates))
        {
            yield return new State(
                Text(entry, "id"),
                Text(entry, "name"),
                Text(entry, "country_id"),
                Text(entry, "lat"),
                Text(entry, "lon")
            );
        }
    }

    /// <summary>
    /// Matches the exact name, case included, and the first match wins. A matching entry without an
    /// id also gives the marker.
    /// </summary>
    public string GetCountryIdByName(string? name)
    {
        foreach (var country in Countries())
        {
            if (country.name == name)
                return country.id ?? COUNTRY_NOT_FOUND;
        }
        return COUNTRY_NOT_FOUND;
    }

    public string GetCountryNameById(string? id)
    {
        foreach (var country in Countries())
        {
            if (country.id == id)
                return country.name ?? COUNTRY_NOT_FOUND;
        }
        return COUNTRY_NOT_FOUND;
    }

    /// <summary>The first state of that name in any country.</summary>
    public string GetStateIdByName(string? name)
    {
        foreach (var state in States())
        {
            if (state.name == name)
                return state.id ?? STATE_NOT_FOUND;
        }
        return STATE_NOT_FOUND;
    }

    public string GetStateNameById(string? id)
    {
        foreach (var state in States())
        {
            if (state.id == id)
                return state.name ?? STATE_NOT_FOUND;
        }
        return STATE_NOT_FOUND;
    }

    /// <summary>
    /// A duplicate component stops after the base call, so only the instance loads the tables.
    /// </summary>
    protected override void OnWake()
    {
        base.OnWake();
        if (!IsInstance)
            return;

        LoadCountriesDatabase();
        LoadStatesDatabase();
    }

    /// <summary>
    /// A missing resource is logged and the current table is kept, so a failed reload does not
    /// empty it.
    /// </summary>
    private static List<object?>? Load(string name, List<object?>? current)
    {
        if (Assets.FindFile(name + ".json")?.ReadText() is { } text)
            return Read(text, name, current);

        Log.e("The table of " + name + " is missing");
        return current;
    }

    /// <summary>
    /// Text that gives no object, or lacks the key, keeps the current table; a key whose value is
    /// not a list replaces it with null.
    /// </summary>
    private static List<object?>? Read(string text, string key, List<object?>? current)
    {
        if (Json.ParseObject(text) is not { } root || !root.TryGetValue(key, out var value))
            return current;
        return value as List<object?>;
    }

    /// <summary>
    /// Only JSON strings come through: an id written as "12" is read, while a bare number 12 gives
    /// null, as does a missing key.
    /// </summary>
    private static string? Text(Dictionary<string, object?> entry, string key) =>
        entry.GetValueOrDefault(key) as string;
}
