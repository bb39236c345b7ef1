/*
 * Spawns one figure from authored content for a derived test to animate. Build writes the template
 * and must run first: Figure is null until then, and the other properties read through it. Three
 * pieces share the name Body: one under Front, one under the inactive Back, and one under Pet,
 * which has an Animator of its own.
 */
namespace Tillwick.Engine.Tests.Animation;

/// <summary>Gives a test a small figure to animate.</summary>
public abstract class FigureTest : StageTest
{
    protected SceneObject Figure { get; private set; } = null!;

    protected Animator Animator => Figure.Require<Animator>();

    protected CallLog Log => Figure.Require<CallLog>();

    protected string State => Animator.CurrentState().Name;

    protected Transform Piece(string name) => Figure.Transform.FindDescendant(name)!;

    /// <summary>Spawns the figure with a controller that has these keys.</summary>
    protected void Build(string controller, string otherContent = "")
    {
        // Line breaks in the controller become spaces, as it sits inside a one-line flow map;
        // otherContent goes in unchanged, so it must start at the list's own level.
        Content(
            $$"""
            - template: figure
              components:
                Animator: { Controller: { {{controller.ReplaceLineEndings(" ")}} } }
                CallLog: {}
              children:
                Front:
                  children:
                    Body:
                      position: [0, 1]
                      scale: 2
                      components: { SpriteRenderer: { Color: "#ffffff80" } }
                      children:
                        ArmL: { rotation: 10 }
                        ArmR: { rotation: -10 }
                Back:
                  active: false
                  children:
                    Body: { position: [0, 5] }
                Pet:
                  components: { Animator: {} }
                  children:
                    Body: {}
            {{otherContent}}
            """
        );
        Figure = Assets.Require<SceneObject>("figure").Spawn();
    }
}
