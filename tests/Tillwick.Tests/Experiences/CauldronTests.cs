/*
 * Checks the cauldron game's rules one by one: the speed of a thrown ingredient, the pot's face
 * colour, the character a brew brings, and the refilling of a shelf. The throw and character rules
 * are called as plain functions, while the pot and shelf are built as small scenes.
 */
using Tillwick.Experiences.Cauldron;
using Tillwick.Tests.Library;

namespace Tillwick.Tests.Experiences;

public sealed class CauldronTests : LibraryTest
{
    private const float Window = 0.1f;
    private const float Drag = 15f;

    /// <summary>
    /// Samples are pairs of time and velocity, and the throw is let go at 2 s. In the first case
    /// the older sample is 0.05 s old, so 10 drops by 0.75 to 9.25, and halved over two samples it
    /// gives 4.625.
    /// </summary>
    public static TheoryData<string, (float, Vector3)[], Vector2> Throws =>
        new()
        {
            // Two fresh samples: each loses 15 units a second of its age, and the two are averaged.
            { "fresh", [(1.95f, new(10f, 0f, 0f)), (2f, new(0f, 20f, 0f))], new(4.625f, 10f) },
            // A sample older than the window neither adds nor counts in the mean.
            { "stale", [(1.5f, new(100f, 0f, 0f)), (2f, new(0f, 8f, 0f))], new(0f, 8f) },
            // Held still before letting go: nothing recent, no throw.
            { "held still", [(1.0f, new(30f, 30f, 0f)), (1.2f, new(5f, 0f, 0f))], Vector2.Zero },
            // Slower than its age takes away: it counts in the mean but adds nothing.
            { "worn out", [(1.92f, new(1f, 0f, 0f)), (2f, new(0f, 6f, 0f))], new(0f, 3f) },
        };

    /// <summary>
    /// The first argument only labels the case in the test results.
    /// </summary>
    [Theory]
    [MemberData(nameof(Throws))]
    public void AThrowIsTheMeanOfTheRecentSamplesEachSlowedByItsAge(
        string _,
        (float, Vector3)[] samples,
        Vector2 expected
    )
    {
        var velocity = HCElement.ThrowVelocity(samples, 2f, Window, Drag);
        Assert.Equal(expected.X, velocity.X, 3);
        Assert.Equal(expected.Y, velocity.Y, 3);
    }

    [Fact]
    public void TheFaceGoesIdleOddEvenOddEvenAsIngredientsGoIn()
    {
        var pot = new SceneObject("Pot").Add<HCCauldron>();
        pot.idleFaceColor = Color.White;
        pot.oddFaceColor = Color.Red;
        pot.evenFaceColor = Color.Blue;
        Color[] faces = [pot.FaceColor(0), pot.FaceColor(1), pot.FaceColor(2), pot.FaceColor(3), pot.FaceColor(4)];
        Assert.Equal([Color.White, Color.Red, Color.Blue, Color.Red, Color.Blue], faces);
    }

    /// <summary>
    /// The character is the remainder of the total by the number of alternatives: 13 over 4 leaves
    /// 1. With no alternatives there is nothing to divide by, and the answer is -1.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 2)]
    [InlineData(4, 4, 0)]
    [InlineData(5, 4, 1)]
    [InlineData(13, 4, 1)]
    [InlineData(3, 0, -1)]
    public void TheBrewsTotalPicksTheCharacter(int total, int alternatives, int expected) =>
        Assert.Equal(expected, HCAvatarsController.AlternativeFor(total, alternatives));

    [Fact]
    public void AShelfFillsItselfAgainOnlyOnceItsLastIngredientIsGone()
    {
        var ingredient = new SceneObject("Mushroom");
        ingredient.Add<Body3D>();
        var art = new SceneObject("Art", ingredient.Transform);
        var element = ingredient.Add<HCElement>(new() { artTransform = art.Transform });
        // The ingredient serves as the shelf's prefab, so it is switched off and only its copies
        // take part.
        ingredient.SetActive(false);

        var shelf = new SceneObject("Shelf").Add<HCShelf>();
        shelf.elementPrefabs = [element];
        shelf.elementsSpawnOffsets = [new(-1f, 0.5f, 0f), new(0f, 0.5f, 0f)];
        shelf.SpwanElements(false);
        Assert.Equal(3, shelf.currentElements.Count);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), shelf.currentElements[2].Transform.Position);

        // A copy is taken because the refill changes the shelf's own list.
        var first = shelf.currentElements.ToArray();
        shelf.ElementDestroyed(first[0]);
        // The same ingredient is reported twice on purpose. If the repeat counted, the next call
        // would be the third and the shelf would refill with one ingredient still on it.
        shelf.ElementDestroyed(first[0]);
        shelf.ElementDestroyed(first[1]);
        Assert.Equal(0, shelf.Refills);
        shelf.ElementDestroyed(first[2]);
        Assert.Equal(1, shelf.Refills);
        Assert.Equal(3, shelf.currentElements.Count);
        Assert.DoesNotContain(first[2], shelf.currentElements);
    }
}
