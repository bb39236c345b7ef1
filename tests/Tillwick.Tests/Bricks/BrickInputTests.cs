using Tillwick.Bricks.Input;
using Tillwick.Tests.Farming.Economy;

namespace Tillwick.Tests.Bricks;

/// <summary>
/// Which receiver a press goes to, and when a still finger becomes a hold. With no toy open the finger's point in the
/// world is the origin, so the receivers are laid around it.
/// </summary>
[Collection(nameof(ShippedContent))]
#pragma warning disable CS9113 // the fixture only has to be there
public sealed class BrickInputTests(ShippedContent content) : IDisposable
#pragma warning restore CS9113
{
    private const float Frame = 1f / 60f;

    private readonly List<SceneObject> m_Made = [];

    private BrickInputHandler Handler()
    {
        var handler = new SceneObject("Input").Add<BrickInputHandler>();
        m_Made.Add(handler.SceneObject);
        return handler;
    }

    /// <summary>A receiver whose one-cell box has its near edge this far right of the finger (negative: under it).</summary>
    private BrickInputReceiver Receiver(string name, float edge, int priority)
    {
        var made = new SceneObject(name);
        m_Made.Add(made);
        var box = made.Add<BoxCollider2D>();
        box.Area = new Rect(edge, -0.5f, 1f, 1f);
        box.IsTrigger = true;
        var receiver = made.Add<BrickInputReceiver>();
        receiver.Priority = priority;
        return receiver;
    }

    public void Dispose()
    {
        foreach (var made in m_Made)
            if (made.IsAlive)
                made.DestroyNow();
    }

    [Theory]
    [InlineData(1, 2, 0.5f, "Near")] // a higher priority within reach takes the touch
    [InlineData(1, 2, 3f, "Under")] // out of reach, it does not
    [InlineData(1, 1, 0.1f, "Under")] // an equal one, however near, never takes it from the one under the finger
    [InlineData(2, 1, 0.5f, "Under")] // a lower one never does
    public void APressGoesToTheBestReceiverWithinReach(int under, int near, float edge, string expected)
    {
        var handler = Handler();
        var pressed = Receiver("Under", -0.5f, under);
        Receiver("Near", edge, near);
        var chosen = handler.GetReceiverInRadius(pressed, new PointerEvent(), 2f);
        Assert.Equal(expected, chosen.SceneObject.Name);
    }

    [Fact]
    public void AStillFingerBecomesAHoldOnceAndADraggedOneNever()
    {
        var holder = Receiver("Holder", -0.5f, 0);
        // Callbacks are only called on a living object, as the receivers' own are: a bare closure would be skipped.
        var counter = holder.SceneObject.Add<HoldCounter>();
        holder.OnHold = counter.Count;
        var still = new BrickTouch { Receiver = holder };
        var dragged = new BrickTouch { Receiver = holder, State = BrickTouch.eState.Dragged };
        for (int i = 0; i < 14; i++)
        {
            GameLoop.Step(Frame);
            still.Update();
            dragged.Update();
        }
        Assert.Equal(BrickTouch.eState.Pressed, still.State);
        for (int i = 0; i < 30; i++)
        {
            GameLoop.Step(Frame);
            still.Update();
            dragged.Update();
        }
        Assert.Equal(BrickTouch.eState.Held, still.State);
        Assert.Equal(BrickTouch.eState.Dragged, dragged.State);
        Assert.Equal(1, counter.Holds);
    }

    /// <summary>Counts the holds it hears of.</summary>
    private sealed class HoldCounter : Component
    {
        public int Holds { get; private set; }

        public void Count(BrickTouch touch) => Holds++;
    }
}
