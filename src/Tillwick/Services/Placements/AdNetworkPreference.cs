namespace MardoviUtils;

/// <summary>An ad network's rank for one placement; rank 0 switches it off.</summary>
public sealed class AdNetworkPreference(string name, int order) : IComparable<AdNetworkPreference>
{
    public string GetName() => name;

    public void SetOrder(int value) => order = value;

    public bool IsEnabled() => order != 0;

    public int CompareTo(AdNetworkPreference? other) => order.CompareTo(other?.Order ?? 0);

    public override string ToString() => $"[ name = {name}, order = {order} ]";

    private int Order => order;
}
