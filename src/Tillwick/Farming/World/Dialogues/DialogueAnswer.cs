namespace Tillwick.Farming.World.Dialogues;

/// <summary>What pressing an answer does.</summary>
public class DialogueAnswer : DataAsset
{
    public virtual void ExecuteCallback() { }
}
