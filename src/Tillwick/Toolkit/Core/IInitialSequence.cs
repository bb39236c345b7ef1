namespace Tillwick.Toolkit.Core;

/// <summary>Something that plays an opening sequence, and tells whether it has finished it.</summary>
public interface IInitialSequence
{
    bool InitialSequenceDone { get; }
}
