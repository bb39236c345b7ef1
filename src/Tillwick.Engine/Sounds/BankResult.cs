namespace Tillwick.Engine.Sounds;

/// <summary>How loading a sound bank went.</summary>
public enum BankResult
{
    Success,
    FileNotFound,
    InvalidFile,
}
