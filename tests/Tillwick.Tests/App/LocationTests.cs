/*
 * Loads two small JSON tables into a database component and checks the search for the nearest
 * state and the lookups by name and id. The constructor fills the tables before each test, and a
 * test may load others over them. The rows are chosen for their ties: two states share a name, and
 * two lie equally far from the origin.
 */
using Tillwick.App.Location;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.App;

public sealed class LocationTests : LibraryTest
{
    private const string Countries = """
        { "countries": [
            { "id": "1", "sortname": "ES", "name": "Spain" },
            { "id": "2", "sortname": "PT", "name": "Portugal" },
            { "id": "3", "sortname": "AR", "name": "Argentina" } ] }
        """;

    /// <summary>
    /// The order of rows matters. Twin stands before Echo, and Argentina's Córdoba before Spain's,
    /// and the tests expect the earlier row to win.
    /// </summary>
    private const string States = """
        { "states": [
            { "id": "10", "name": "Madrid", "country_id": "1", "lat": "40.4168", "lon": "-3.7038" },
            { "id": "11", "name": "Asturias", "country_id": "1", "lat": "43.3614", "lon": "-5.8593" },
            { "id": "20", "name": "Lisboa", "country_id": "2", "lat": "38.7223", "lon": "-9.1393" },
            { "id": "30", "name": "Córdoba", "country_id": "3", "lat": "-31.4201", "lon": "-64.1888" },
            { "id": "12", "name": "Córdoba", "country_id": "1", "lat": "37.8882", "lon": "-4.7794" },
            { "id": "13", "name": "Twin", "country_id": "1", "lat": "1.0", "lon": "1.0" },
            { "id": "14", "name": "Echo", "country_id": "1", "lat": "-1.0", "lon": "-1.0" } ] }
        """;

    private readonly DBManager m_Database;

    public LocationTests()
    {
        m_Database = new SceneObject("Database").Add<DBManager>();
        m_Database.LoadFrom(Countries, States);
    }

    /// <summary>Coordinates are read as the table writes them, with a point, whatever the device's own format.</summary>
    [Theory]
    [InlineData(40.5, -3.6, "1", "10", "Madrid")]
    [InlineData(43.0, -6.0, "1", "11", "Asturias")]
    [InlineData(-31.0, -64.0, "3", "30", "Córdoba")]
    [InlineData(38.7, -9.1, "2", "20", "Lisboa")]
    [InlineData(0.0, 0.0, "1", "13", "Twin")]
    public void TheNearestStateIsFoundAndTheFirstOfEqualsWins(
        double lat,
        double lon,
        string country,
        string state,
        string name
    ) => Assert.Equal((country, state, name), GetLocation.ClosestState(m_Database, lat, lon));

    [Fact]
    public void AnEmptyTableFindsNothing()
    {
        // The second load must replace the first. If the old rows stayed, the search at (1, 1)
        // below would land exactly on Twin.
        m_Database.LoadFrom("""{ "countries": [] }""", """{ "states": [] }""");

        // With no state to choose, both ids are empty and the marker stands in place of the name.
        Assert.Equal(("", "", DBManager.STATE_NOT_FOUND), GetLocation.ClosestState(m_Database, 1, 1));
        Assert.Equal(DBManager.COUNTRY_NOT_FOUND, m_Database.GetCountryNameById(""));
    }

    /// <summary>
    /// The comparison minds case, so "spain" misses "Spain". A miss gives the marker text, not null
    /// or an exception.
    /// </summary>
    [Theory]
    [InlineData("Spain", "1")]
    [InlineData("spain", DBManager.COUNTRY_NOT_FOUND)]
    [InlineData("", DBManager.COUNTRY_NOT_FOUND)]
    public void CountriesAreFoundByTheirExactName(string name, string id) =>
        Assert.Equal(id, m_Database.GetCountryIdByName(name));

    [Fact]
    public void StatesOfOneNameGiveTheFirstListed()
    {
        // Id 30 is listed before id 12, so the Spanish Córdoba cannot be reached by name alone.
        Assert.Equal("30", m_Database.GetStateIdByName("Córdoba"));
        // No row has id 99, and a lookup by id answers a miss with the same marker as one by name.
        Assert.Equal(DBManager.STATE_NOT_FOUND, m_Database.GetStateNameById("99"));
    }
}
