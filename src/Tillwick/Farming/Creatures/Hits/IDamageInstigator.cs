namespace Tillwick.Farming.Creatures.Hits;

/// <summary>Marks whatever can be the cause of a hit.</summary>
public interface IDamageInstigator;
