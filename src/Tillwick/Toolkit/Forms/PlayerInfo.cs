namespace Tillwick.Toolkit.Forms;

/// <summary>The families of a signed-in player and which of them is chosen; kept across scenes.</summary>
public sealed class PlayerInfo : Component
{
    private static PlayerInfo? instance;

    public string[] playerFamilyMemberIDs = [];
    public Family[] playerFamilies = [];
    public int selectedFamilyIndex;

    /// <summary>One family of the player's account.</summary>
    public record struct Family(long accountId, string familyAlias, Member[] members);

    /// <summary>A member of one of the player's families, as the account lists it.</summary>
    public record struct Member(string id, string name, string role, string kind, string avatarSeed);

    public static PlayerInfo? GetInstance() => instance.OrNull;

    public void SetPlayerFamilies(Family[] families) => playerFamilies = families;

    public Family[] GetPlayerFamilies() => playerFamilies;

    public void SetSelectedFamilyIndex(int index) => selectedFamilyIndex = index;

    public int GetSelectedFamilyIndex() => selectedFamilyIndex;

    public void SetPlayerFamilyMembers(string[] ids) => playerFamilyMemberIDs = ids;

    /// <summary>Gives the members to every family of that account.</summary>
    public void SetFamilyMembers(long accountId, Member[] members)
    {
        for (var index = 0; index < playerFamilies.Length; index++)
        {
            if (playerFamilies[index].accountId == accountId)
                playerFamilies[index].members = members;
        }
    }

    /// <summary>The first of the player's member ids that the chosen family holds, or empty.</summary>
    public string GetCurrentMemberID()
    {
        if (selectedFamilyIndex < 0 || selectedFamilyIndex >= playerFamilies.Length)
            return "";

        var members = playerFamilies[selectedFamilyIndex].members ?? [];
        foreach (string id in playerFamilyMemberIDs)
        {
            if (Array.Exists(members, member => member.id == id))
                return id;
        }
        return "";
    }

    public void SetLoggedUser(object? user) { }

    protected override void OnWake()
    {
        if (instance.IsAlive && instance != this)
        {
            SceneObject.DestroyNow();
            return;
        }

        instance = this;
        SceneObject.KeepAcrossScenes();
    }
}
