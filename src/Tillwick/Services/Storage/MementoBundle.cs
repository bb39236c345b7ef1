namespace MardoviUtils;

/// <summary>The three preference entries of one record: its text, its version word and its integrity text.</summary>
public readonly record struct MementoBundle(string data, int version, string hash);
