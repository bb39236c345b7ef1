using MardoviUtils;

namespace Tillwick.Family.Members;

public sealed partial class FamilyInfoManager
{
    /// <summary>The family's saved record: identity, location, created members, the people in charge and the table of relationships.</summary>
    public sealed class Memento
    {
        public string lastName = "";
        public int id = -1;
        public string country = "";
        public string state = "";
        public string city = "";
        public string GMT = "";
        public List<FamilyMember> members = [];
        public SerializableDictionary<int, RelationshipData> relationships = [];
        public int memberIdCounter;
        public int currentPlayingMember = -1;
        public int currentMember = -1;
        public int adminId = -1;

        /// <summary>An index into the app's language codes; -1 until the first start sets it.</summary>
        public int selectedLanguage = -1;
        public string lastVersionRemixed = "";
        public List<int> memberUseOrder = [];
    }

    /// <summary>Which version of the app ran last, to tell a first run after an update.</summary>
    public sealed class LastRunMemento
    {
        public string lastVersionRan = "";
    }

    /// <summary>How a member relates to the family: the stem of its texts and the kinds it suits.</summary>
    public sealed class RelationshipData
    {
        public string name = "";
        public List<FamilyMember.Kind> kind = [];
        public int id = -1;
    }

    /// <summary>What the avatar creator is doing to the family.</summary>
    public enum EditCase
    {
        FIRST_MEMBER = 0,
        NEW_MEMBER = 1,
        EXISTENT_MEMBER = 2,
    }
}
