/*
 * Shows the state's name on entry in a text found under the animator, or in a new one if there is
 * none, and blanks it on exit.
 */
namespace Tillwick.Farming.Presentation.Animating;

/// <summary>Writes the name of its state over the animated object, for debugging.</summary>
public sealed class ShowAnimationNameDebug : StateBehaviour
{
    private const float FontSize = 0.3f;

    [Authored]
    private bool enabled = true;

    private WorldText? textMesh;
    private bool created;

    public override void OnEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (!enabled)
            return;

        textMesh = animator.GetInChildren<WorldText>(includeInactive: true);
        // Must be read before the next line fills the field, or a new text would pass for a found
        // one.
        created = textMesh is null;
        textMesh ??= animator.SceneObject.Add(new WorldText { FontSize = FontSize });
        textMesh.Text = state.Name;
        textMesh.SceneObject.SetActive(true);
    }

    public override void OnExit(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (!textMesh.IsAlive)
            return;

        textMesh.Text = "";
        // A text that was already there is only emptied, not removed.
        if (created)
            textMesh.RemoveNow();
    }
}
