/*
 * Checks that log calls made on a worker thread about a component reach listeners when the main
 * thread runs its posted work, and that the component's ToString is called there and not on the
 * worker.
 */
namespace Tillwick.Engine.Tests.Events;

public sealed class EngineLogTests : StageTest
{
    [Fact]
    public void AWorkerLoggingAboutAComponentLeavesItsDescriptionToTheMainThread()
    {
        var described = new SceneObject("Barn").Add<SelfDescribed>();
        List<string> lines = [];
        void Hear(LogEntry entry) => lines.Add(entry.Text);

        EngineLog.Logged += Hear;
        var worker = new Thread(() =>
        {
            EngineLog.Info("Creaked", described);
            EngineLog.Info("Creaked".AsSpan(), described);
        });
        worker.Start();
        // After the join both calls have returned, so an empty list shows that neither was
        // delivered on the worker.
        worker.Join();
        Assert.Empty(lines);
        MainThread.RunPosted();
        EngineLog.Logged -= Hear;

        Assert.Equal(["Creaked [the barn]", "Creaked [the barn]"], lines);
        // Distinct leaves a single id only if both descriptions were made on this thread.
        Assert.Equal([Environment.CurrentManagedThreadId], described.DescribedOn.Distinct());
    }

    private sealed class SelfDescribed : Component
    {
        public List<int> DescribedOn { get; } = [];

        public override string ToString()
        {
            lock (DescribedOn)
                DescribedOn.Add(Environment.CurrentManagedThreadId);
            return "the barn";
        }
    }
}
