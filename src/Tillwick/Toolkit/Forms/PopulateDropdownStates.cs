/*
 * Rebuilds the list and the dropdown's options on each UpdateList call, keeping the states whose
 * country_id equals the given one exactly. No match, or no database, leaves the dropdown without
 * options.
 */
using Tillwick.App.Location;

namespace Tillwick.Toolkit.Forms;

/// <summary>A dropdown of the states or regions of one country of the app's table.</summary>
public sealed class PopulateDropdownStates : Component
{
    [Authored]
    public Dropdown myDropDown;

    private readonly List<DBManager.State> statesList = [];

    public void UpdateList(string country_id)
    {
        statesList.Clear();
        if (DBManager.GetInstance() is { } database)
        {
            foreach (var state in database.States())
            {
                if (state.country_id == country_id)
                    statesList.Add(state);
            }
        }

        // A missing name becomes an empty option rather than being skipped, which keeps option
        // indexes in step with statesList.
        var names = new string[statesList.Count];
        for (var index = 0; index < names.Length; index++)
            names[index] = statesList[index].name ?? "";
        myDropDown.Options = names;
        myDropDown.SetSilently(0);
    }
}
