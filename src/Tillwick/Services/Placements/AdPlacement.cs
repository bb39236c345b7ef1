/*
 * Decides when one named place may show an ad and passes the showing on to a driver. ShouldShowAd
 * applies the time limits and the skip counter, IsReadyOn asks a driver whether it has an ad, and
 * ShowAd shows it and restarts the clock. Whether a reward is set picks the rewarded or the
 * regular calls, so it has to be set before InitOn. The XML form holds just the name and the
 * running state; limits, reward and networks come from the setters and remote values.
 */
using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;

namespace MardoviUtils;

/// <summary>A named opportunity for an ad, with its pacing, its reward and its ranked networks.</summary>
public sealed class AdPlacement(string name) : IXmlSerializable, IRemoteConfigReceiver
{
    private readonly List<AdNetworkPreference> networks = [];
    private bool enabled = true;
    private int minSkipCount;
    private int maxSkipCount;
    private int minTime;
    private int maxTime;
    private int skipCount;
    private IAdReward? reward;
    /// <summary>
    /// Starting at the present moment makes a new placement wait out minTime before its first ad.
    /// </summary>
    private DateTime lastShown = TimeKeeper.LocalNow;

    public AdPlacement()
        : this("") { }

    public bool IsRewarded => reward != null;

    public string GetName() => name;

    public IReadOnlyList<AdNetworkPreference> GetNetworks() => networks;

    public void SetReward(IAdReward? value) => reward = value;

    public void SetMinTime(int minutes) => minTime = minutes;

    public void SetMaxTime(int minutes) => maxTime = minutes;

    public void SetSkipCount(int min, int max)
    {
        (minSkipCount, maxSkipCount) = (min, max);
        DrawSkipCount();
    }

    public void AddNetwork(AdNetworkPreference preference)
    {
        // Dropping an entry of the same name first keeps one rank per network, the latest one
        // given.
        networks.RemoveAll(known => known.GetName() == preference.GetName());
        networks.Add(preference);
        networks.Sort();
    }

    public void PrioritizeDriver(string driverName)
    {
        // Rank 1 is kept for the chosen driver and the rest keep their relative order: with A, B,
        // C and driver C, A gets 2 and B gets 3, and sorting gives C, A, B. The sort waits until
        // the loop is over because sorting a list during its enumeration makes the enumeration
        // throw.
        int next = 2;
        foreach (var preference in networks)
            preference.SetOrder(preference.GetName() == driverName ? 1 : next++);
        networks.Sort();
    }

    /// <summary>Applies the pacing; a request that passes the minimum time uses up one skip.</summary>
    public bool ShouldShowAd()
    {
        double minutes = (TimeKeeper.LocalNow - lastShown).TotalMinutes;
        if (!enabled)
        {
            Log.d("Ad placement {0} is disabled.", name);
            return false;
        }
        if (minutes < minTime)
        {
            Log.d("Ad time span {0} is not min span {1} yet...", minutes, minTime);
            return false;
        }
        // The counter falls even when the time is past maxTime, which lets the ad through
        // regardless of remaining skips. With 2 skips left and the time within the limits, two
        // requests are refused and the third passes.
        if (skipCount-- > 0 && minutes <= maxTime)
        {
            Log.d("Ad skip count is now {0} and time span {1} it not max {2} yet...", skipCount, minutes, maxTime);
            return false;
        }

        DrawSkipCount();
        return true;
    }

    public bool IsReadyOn(IAdNetworkDriver driver) =>
        IsRewarded ? driver.IsRewardedAdReady(name) : driver.IsRegularAdReady(name);

    public void InitOn(IAdNetworkDriver driver)
    {
        if (IsRewarded)
            driver.InitPlacementRewarded(name);
        else
            driver.InitPlacementRegular(name);
    }

    public void ShowAd(IAdNetworkDriver driver, AdNetwork network)
    {
        // The clock restarts before the driver is called, so an attempt that shows nothing also
        // begins a new minTime wait.
        lastShown = TimeKeeper.LocalNow;
        if (reward == null)
            driver.ShowRegularAd(name);
        else if (driver.ShowRewardedAd(name))
            network.SetReward(reward, driver.GetName());
    }

    public bool UpdateParamFromRemote(string[] path, int idx, object? value) =>
        path[idx..] switch
        {
            ["enabled"] => RemoteValue.Take(value, out enabled),
            ["min_time"] => RemoteValue.Take(value, out minTime),
            ["max_time"] => RemoteValue.Take(value, out maxTime),
            ["skip_count_min"] => RemoteValue.Take(value, out minSkipCount),
            ["skip_count_max"] => RemoteValue.Take(value, out maxSkipCount),
            ["network", var network, "order"] => UpdateNetworkFromRemote(network, RemoteValue.Int(value)),
            ["reward", ..] => reward?.UpdateParamFromRemote(path, idx + 1, value) ?? false,
            _ => false,
        };

    public XmlSchema? GetSchema() => null;

    public void WriteXml(XmlWriter writer)
    {
        writer.WriteElementString("name", name);
        writer.WriteElementString("skipCount", XmlConvert.ToString(skipCount));
        writer.WriteElementString("secsFromLastShown", XmlConvert.ToString(TimeKeeper.SecondsSince(lastShown)));
    }

    public void ReadXml(XmlReader reader)
    {
        // The elements are read in the order WriteXml writes them, so a change to one method needs
        // the same change in the other.
        reader.ReadStartElement();
        name = reader.ReadElementString("name");
        skipCount = XmlConvert.ToInt32(reader.ReadElementString("skipCount"));
        lastShown = TimeKeeper.SecondsAgo(XmlConvert.ToInt32(reader.ReadElementString("secsFromLastShown")));
        reader.ReadEndElement();
    }

    public override string ToString() =>
        $"[ name = {name}, minSkipCount = {minSkipCount}, maxSkipCount = {maxSkipCount}, minTime = {minTime}, maxTime = {maxTime}] {reward}";

    /// <summary>
    /// Remote changes to the bounds do not come here, so they count from the next draw, whereas
    /// SetSkipCount draws at once.
    /// </summary>
    private void DrawSkipCount() => skipCount = Rng.Range(minSkipCount, maxSkipCount + 1);

    private bool UpdateNetworkFromRemote(string network, int order)
    {
        var preference = networks.Find(known => known.GetName() == network);
        preference?.SetOrder(order);
        // Restores ascending rank after the change; an unknown name changes nothing and is
        // answered with false.
        networks.Sort();
        return preference != null;
    }
}
