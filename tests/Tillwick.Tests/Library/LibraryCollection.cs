namespace Tillwick.Tests.Library;

/// <summary>The service library is process-wide, so its tests run while no other does.</summary>
[CollectionDefinition(nameof(LibraryTest), DisableParallelization = true)]
public sealed class LibraryCollection;
