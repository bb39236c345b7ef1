namespace Tillwick.Experiences.Routines;

/// <summary>Sends up a wave of bubbles, one at a time, and tells the potty tool when all of them were popped.</summary>
public sealed class PottyBubblesSpawner : Component
{
    [Authored]
    public List<PottyBubble> pottyBubblePrefabs = [];

    [Authored]
    public float spawnInterval = 0.6f;

    [Authored]
    public int waveCount = 4;

    [Authored]
    public float minSize = 0.5f;

    public int waveCounter;
    public int bubblesClickedCounter;
    public VideoToolPotty? expController;
    public bool playing;
    public float spawnTimer;
    public readonly List<PottyBubble> currentBubbles = [];

    public void Play(VideoToolPotty? controller)
    {
        expController = controller;
        waveCounter = 0;
        bubblesClickedCounter = 0;
        playing = true;
        spawnTimer = spawnInterval - 0.01f;
    }

    public void Stop() => playing = false;

    protected override void OnUpdate()
    {
        if (!playing)
            return;
        spawnTimer += Time.Delta;
        if (spawnTimer >= spawnInterval && waveCounter < waveCount)
        {
            spawnTimer = 0f;
            Spawn();
        }
    }

    private void Spawn()
    {
        if (pottyBubblePrefabs.Count == 0)
            return;
        waveCounter++;
        var template = pottyBubblePrefabs[Rng.Range(0, pottyBubblePrefabs.Count)];
        var bubble = template.Spawn(Transform.Position, Transform.Parent);
        float size = Rng.Range(minSize, 1f);
        bubble.Transform.LocalScale = new Vector3(size, size, 1f);
        currentBubbles.Add(bubble);
        bubble.Init(this, Transform.Up, spawnInterval * (waveCount - waveCounter + 1));
    }

    /// <summary>Counts a pop; answers whether it completed the wave.</summary>
    public bool BubbleClicked(PottyBubble bubble)
    {
        currentBubbles.Remove(bubble);
        bubblesClickedCounter++;
        if (bubblesClickedCounter < waveCount)
        {
            expController?.BubbleClicked();
            return false;
        }
        expController?.WaveCompleted();
        return true;
    }

    /// <summary>A bubble that went by itself leaves room for another, so that the wave can still be popped whole.</summary>
    public void BubbleAutodestroyed(PottyBubble bubble)
    {
        currentBubbles.Remove(bubble);
        if (playing && waveCounter > 0)
            waveCounter--;
    }
}
