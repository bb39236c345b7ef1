namespace Tillwick.Family.Messages;

/// <summary>An activity that a family message can invite its receiver to, which may stay locked until it is given.</summary>
public sealed class ZibboContent : DataAsset
{
    [Authored]
    public string activityId = "";
}
