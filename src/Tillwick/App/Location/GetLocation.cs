using System.Globalization;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Forms;

namespace Tillwick.App.Location;

/// <summary>
/// The family's location setting: a country and a state dropdown that can be shown or hidden, and a label with the
/// chosen place. The family keeps ids; the dropdowns show names.
/// </summary>
public sealed class GetLocation : Component
{
    private const string Separator = ", ";

    [Authored]
    private CanvasGroup customLocationContainer;

    [Authored]
    private IText currentLocation;

    [Authored]
    private PopulateDropdownCountries countryDropdown;

    [Authored]
    private PopulateDropdownStates stateDropdown;

    private static FamilyInfoManager? Family => FamilyInfoManager.GetInstance();

    private static DBManager? Database => DBManager.GetInstance();

    /// <summary>Opens the editor on the family's place.</summary>
    public void ChangeLocation()
    {
        if (Family is not { } family || Database is not { } database)
            return;

        countryDropdown.PopulateDropdown();
        Select(countryDropdown.myDropDown, database.GetCountryNameById(family.GetCountry()));
        string countryId = database.GetCountryIdByName(PopulateDropdownCountries.Caption(countryDropdown.myDropDown));
        stateDropdown.UpdateList(countryId);
        Select(stateDropdown.myDropDown, database.GetStateNameById(family.GetState()));
        SetActiveCustomLocation(true);
        currentLocation.Text = "";
    }

    /// <summary>Takes the dropdowns' choice into the family and closes the editor.</summary>
    public void SetCustomLocation()
    {
        if (Family is not { } family || Database is not { } database)
            return;

        string state = PopulateDropdownCountries.Caption(stateDropdown.myDropDown);
        string country = PopulateDropdownCountries.Caption(countryDropdown.myDropDown);
        currentLocation.Text = country + Separator + state;
        family.SetCountry(database.GetCountryIdByName(country));
        family.SetState(database.GetStateIdByName(state));
        SetActiveCustomLocation(false);
    }

    public void SetActiveCustomLocation(bool activate)
    {
        customLocationContainer.Alpha = activate ? 1f : 0f;
        customLocationContainer.Interactable = activate;
        customLocationContainer.CatchesPointer = activate;
    }

    /// <summary>Stores in the family the state nearest to a place, and answers its country and name.</summary>
    public string GetClosestCity(double lat, double lon)
    {
        if (Family is not { } family || Database is not { } database)
            return "";

        var (countryId, stateId, stateName) = ClosestState(database, lat, lon);
        family.SetCountry(countryId);
        family.SetState(stateId);
        return database.GetCountryNameById(countryId) + Separator + stateName;
    }

    /// <summary>
    /// The state nearest to a place, degrees of latitude and longitude counting alike; the first of equals wins. The
    /// table's coordinates are read in the invariant number format, whatever the device's.
    /// </summary>
    public static (string CountryId, string StateId, string StateName) ClosestState(
        DBManager database,
        double lat,
        double lon
    )
    {
        var best = ("", "", DBManager.STATE_NOT_FOUND);
        float bestDistance = float.PositiveInfinity;
        foreach (var state in database.States())
        {
            if (
                !float.TryParse(state.lat, NumberStyles.Float, CultureInfo.InvariantCulture, out float stateLat)
                || !float.TryParse(state.lon, NumberStyles.Float, CultureInfo.InvariantCulture, out float stateLon)
            )
                continue;

            float dLat = (float)lat - stateLat;
            float dLon = (float)lon - stateLon;
            float distance = MathF.Sqrt(dLat * dLat + dLon * dLon);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = (state.country_id ?? "", state.id ?? "", state.name ?? DBManager.STATE_NOT_FOUND);
            }
        }
        return best;
    }

    protected override void OnStart()
    {
        SetActiveCustomLocation(false);
        if (Family is { } family && Database is { } database && family.GetCountry() != "")
        {
            currentLocation.Text =
                database.GetCountryNameById(family.GetCountry())
                + Separator
                + database.GetStateNameById(family.GetState());
        }
    }

    private static void Select(Dropdown dropdown, string text)
    {
        for (var index = 0; index < dropdown.Options.Length; index++)
        {
            if (dropdown.Options[index] == text)
            {
                dropdown.Value = index;
                return;
            }
        }
    }
}
