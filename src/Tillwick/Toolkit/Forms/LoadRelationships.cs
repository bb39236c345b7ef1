/*
 * Fills the dropdown from the family manager's relationships for the member's kind, then sets the
 * gender toggles and the selection from the member. Each refill also rebuilds a static map from
 * shown label to relationship name, which NameOfLabel reads. That map is shared by all instances,
 * so it answers for the latest refill only.
 */
using MardoviUtils;
using Tillwick.Family.Members;
using Tillwick.Toolkit.Wording;

namespace Tillwick.Toolkit.Forms;

/// <summary>The relationship dropdown of the family form: the relationships that suit a member, in the chosen gender's words.</summary>
public sealed class LoadRelationships : Component
{
    private static readonly Dictionary<string, string> relIdsBase = [];

    [Authored]
    public Dropdown relationsDropdown;

    [Authored]
    public Toggle toggleMale;

    [Authored]
    public Toggle toggleFemale;

    [Authored]
    public Toggle toggleNoGender;

    /// <summary>The relationship's name behind a shown label.</summary>
    public static string? NameOfLabel(string label) => relIdsBase.GetValueOrDefault(label);

    /// <summary>
    /// Despite its name, forceIndex is a label text: it replaces the member's own label and must
    /// equal a shown option exactly to be selected.
    /// </summary>
    public void UpdateList(FamilyMember member, string? forceIndex = null)
    {
        if (FamilyInfoManager.GetInstance() is not { } family)
            return;

        relIdsBase.Clear();
        int gender =
            toggleFemale.IsOn ? 0
            : toggleMale.IsOn ? 1
            : toggleNoGender.IsOn ? 2
            : 0;
        var labels = new List<string>();
        foreach (var relationship in family.GetRelationshipData(member.kind).Values)
        {
            string label = Label(relationship.name, gender);
            // Two relationships with the same label both stay in the dropdown, but the label then
            // leads to the later name.
            relIdsBase[label] = relationship.name;
            labels.Add(label);
        }
        relationsDropdown.Options = [.. labels];

        toggleFemale.IsOn = member.gender == 0;
        toggleMale.IsOn = member.gender == 1;
        toggleNoGender.IsOn = member.gender == 2;

        string wanted = Label(family.GetRelationshipNameFromId(member.relationshipId) ?? "", member.gender);
        if (forceIndex != null)
        {
            Log.w("Forcing relationship {0} over {1}", forceIndex, wanted);
            wanted = forceIndex;
        }
        // The loop runs on after a match, so the last of equal labels is selected; without a match
        // no selection is made here.
        for (var index = 0; index < labels.Count; index++)
        {
            if (labels[index] == wanted)
                relationsDropdown.SetSilently(index);
        }
    }

    private static string Label(string stem, int gender) => FamilyInfoManager.RelationshipKey(stem, gender).Localized();
}
