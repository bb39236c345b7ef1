namespace Tillwick.Family.Locks;

/// <summary>The lock of one piece of content and whether it carries a NEW tag.</summary>
public sealed class UnlockableThing
{
    public string id = "";
    public bool unlocked;
    public bool taggedAsNew;
    public string type = "";

    public override string ToString() => $"{type} {id} unlocked={unlocked} new={taggedAsNew}";
}
