/*
 * Checks easing curves, a sequence with loops and callbacks, and the ways an owner ends its
 * tweens. The tests act on one object, `m_Thing`, and let callbacks add words to `m_Calls`, whose
 * order or count is then compared. xUnit builds a new instance for each case, so both start fresh.
 */
namespace Tillwick.Engine.Tests.Tweens;

/// <summary>Tweens, their sequences and their owners.</summary>
public sealed class TweenTests : StageTest
{
    private readonly Transform m_Thing;
    private readonly List<string> m_Calls = [];

    public TweenTests() => m_Thing = new SceneObject("Thing").Transform;

    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump()
    {
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            // A change of at most 0.02 per thousandth allows steep curves and ones that swing
            // back, but not a jump.
            for (int i = 0; i < 1000; i++)
                Assert.InRange(ease.Apply((i + 1) / 1000f) - ease.Apply(i / 1000f), -0.02f, 0.02f);
        }
    }

    [Theory]
    [InlineData(1, LoopStyle.Restart, 5, 1f, 1.5f, "")]
    [InlineData(1, LoopStyle.Restart, 15, 3f, 2f, "mid")]
    [InlineData(1, LoopStyle.Restart, 30, 4f, 2f, "mid end done")]
    [InlineData(2, LoopStyle.Restart, 25, 1f, 1.5f, "mid end")]
    [InlineData(2, LoopStyle.Restart, 50, 4f, 2f, "mid end mid end done")]
    [InlineData(2, LoopStyle.BackAndForth, 50, 0f, 1f, "mid end done")]
    public void ASequenceRunsItsPartsInTurn(int loops, LoopStyle style, int tenths, float x, float scale, string calls)
    {
        // One pass lasts 2 seconds: x goes from 0 to 2 while the scale doubles, then from 2 to 4.
        // With two loops, 2.5 seconds is halfway through the first part again, so x is 1. Going
        // back and forth, the second pass returns to the start and its calls stay silent.
        Tween
            .Sequence(m_Thing)
            .Append(m_Thing.TweenPosition(new Vector3(2f, 0f, 0f), 1f).WithEase(Ease.Linear))
            .Join(m_Thing.TweenScale(2f, 1f).WithEase(Ease.Linear))
            .AppendCall(() => m_Calls.Add("mid"))
            .Append(m_Thing.TweenPosition(new Vector3(4f, 0f, 0f), 1f).WithEase(Ease.Linear))
            .AppendCall(() => m_Calls.Add("end"))
            .WithLoops(loops, style)
            .InRealTime()
            .OnComplete(() => m_Calls.Add("done"));
        // Only a tween in real time still moves at this scale.
        Time.Scale = 0f;
        Step(tenths, 0.1f);

        Assert.Equal(x, m_Thing.Position.X, 0.001f);
        Assert.Equal(scale, m_Thing.LocalScale.X, 0.001f);
        Assert.Equal(calls, string.Join(' ', m_Calls));
    }

    [Theory]
    [InlineData("kill", 1f, 0)]
    [InlineData("complete", 3f, 1)]
    [InlineData("destroy", 1f, 0)]
    public void AnOwnerEndsItsTweens(string how, float scale, int completions)
    {
        var owner = new SceneObject("Owner");
        // The owner is not the object being scaled, so ending by owner must work through `OwnedBy`
        // alone.
        m_Thing.TweenScale(3f, 1f).OwnedBy(owner.Transform).OnComplete(() => m_Calls.Add("done"));
        Assert.True(Tween.IsRunningOn(owner));

        if (how == "kill")
            Tween.KillAll(owner);
        else if (how == "complete")
            Tween.CompleteAll(owner);
        else
            owner.DestroyNow();

        Step(90);
        Assert.Equal((false, scale, completions), (Tween.IsRunningOn(owner), m_Thing.LocalScale.X, m_Calls.Count));
    }
}
