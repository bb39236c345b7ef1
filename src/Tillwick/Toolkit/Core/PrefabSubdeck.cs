/*
 * Fills its initial pile once, on waking, with templates drawn from a base deck; without one it
 * disables itself.
 */
namespace Tillwick.Toolkit.Core;

/// <summary>A deck made of a few templates drawn from another.</summary>
public sealed class PrefabSubdeck : PrefabDeck
{
    [Authored]
    private PrefabDeck? baseDeck;

    [Authored]
    private int initialDrawCount;

    protected override void OnWake()
    {
        if (baseDeck == null)
        {
            Enabled = false;
            return;
        }

        baseDeck.Initialize();
        // A draw that yields no ObjectTemplate is dropped, so the pile can be smaller than
        // initialDrawCount.
        initialPile = [.. Enumerable.Range(0, initialDrawCount).Select(_ => baseDeck.Draw()).OfType<ObjectTemplate>()];
        Initialize();
    }
}
