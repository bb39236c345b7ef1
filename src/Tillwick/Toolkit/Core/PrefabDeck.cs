/*
 * Deals templates from a stack filled from the initial pile once, on waking or at an earlier call
 * to Initialize.
 */
namespace Tillwick.Toolkit.Core;

/// <summary>Templates that are drawn in shuffled order, with the discards shuffled back in when the pile runs out.</summary>
public class PrefabDeck : Component
{
    [Authored]
    protected List<ObjectTemplate> initialPile = [];

    private readonly Stack<ObjectTemplate> drawPile = [];
    private readonly List<ObjectTemplate> discardPile = [];

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (!IsInitialized)
            ShuffleIn(initialPile);
        IsInitialized = true;
    }

    public ObjectTemplate? Draw()
    {
        if (!Enabled || !drawPile.TryPop(out var drawn))
            return null;

        // Refills on the draw that takes the last template, before that one can be discarded: with
        // A and B discarded, drawing C leaves A and B to draw, and C waits for a later refill.
        if (drawPile.Count == 0)
        {
            ShuffleIn(discardPile);
            discardPile.Clear();
        }
        return drawn;
    }

    public void Discard(ObjectTemplate template) => discardPile.Add(template);

    protected override void OnWake() => Initialize();

    private void ShuffleIn(List<ObjectTemplate> templates)
    {
        // Shuffles the caller's own list in place.
        Rng.Shuffle(templates);
        templates.ForEach(drawPile.Push);
    }
}
