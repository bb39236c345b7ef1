namespace Tillwick.Family.Logbook;

/// <summary>What a family log item holds.</summary>
public enum FamilyLogItemKind
{
    UNKNOWN = 0,
    TEXT = 1,
}
