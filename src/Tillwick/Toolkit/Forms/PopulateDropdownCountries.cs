/*
 * Loads the countries into a list and shows their names in the same order, so that a list index is
 * also an option index. Choices travel by name: the shown caption is looked up in the list, and
 * the id found there is handed to the states dropdown. PopulateDropdown must run before the
 * lookups can find anything.
 */
using Tillwick.App.Location;

namespace Tillwick.Toolkit.Forms;

/// <summary>A dropdown of the countries of the app's table, which refills its states dropdown on each choice.</summary>
public sealed class PopulateDropdownCountries : Component
{
    private const string NoId = "0";

    [Authored]
    public PopulateDropdownStates statesDropdown;

    [Authored]
    public Dropdown myDropDown;

    private readonly List<DBManager.Country> countriesList = [];

    /// <summary>The text of the option a dropdown shows, or empty without options.</summary>
    public static string Caption(Dropdown dropdown) =>
        dropdown.Value >= 0 && dropdown.Value < dropdown.Options.Length ? dropdown.Options[dropdown.Value] : "";

    public void PopulateDropdown()
    {
        countriesList.Clear();
        if (DBManager.GetInstance() is { } database)
            countriesList.AddRange(database.Countries());

        var names = new string[countriesList.Count];
        for (var index = 0; index < names.Length; index++)
            names[index] = countriesList[index].name ?? "";
        myDropDown.Options = names;
        myDropDown.SetSilently(0);
        UpdateStatesList();
    }

    public void UpdateStatesList()
    {
        // The first country with the shown name wins; with no match the states dropdown keeps what
        // it had.
        string shown = Caption(myDropDown);
        foreach (var country in countriesList)
        {
            if (country.name == shown)
            {
                statesDropdown.UpdateList(country.id ?? "");
                return;
            }
        }
    }

    /// <summary>
    /// Takes a country's name and selects its option; an unknown name changes nothing.
    /// </summary>
    public void ForceToState(string countryName)
    {
        int index = countriesList.FindIndex(country => country.name == countryName);
        if (index >= 0)
            myDropDown.Value = index;
    }

    /// <summary>
    /// An unknown name, or a country without an id, gives "0".
    /// </summary>
    public string GetIdFromCountry(string countryName) =>
        countriesList.Find(country => country.name == countryName)?.id ?? NoId;

    protected override void OnWake() => myDropDown.Changed.Add(_ => UpdateStatesList());
}
