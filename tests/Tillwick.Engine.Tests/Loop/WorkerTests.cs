/*
 * Checks Workers.Run, which cuts a count of items into ranges and shares them between the calling
 * thread and helper threads. Tally counts how often each item is done, so lost or repeated work
 * shows as a wrong number, and Nested starts a split from within another. The number of threads is
 * static state, so each test sets its own and Dispose puts back the number found at the start.
 */
namespace Tillwick.Engine.Tests.Loop;

public sealed class WorkerTests : IDisposable
{
    /// <summary>
    /// Count takes in the calling thread, while UseThreads is given the helpers alone, hence one
    /// less.
    /// </summary>
    private readonly int m_Threads = Workers.Count - 1;

    public void Dispose() => Workers.UseThreads(m_Threads);

    /// <summary>
    /// The cases take in no helpers, no items, fewer items than one grain, and a count that the
    /// grain does not divide: 1000 by 3 leaves one over.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 1)]
    [InlineData(3, 0, 1)]
    [InlineData(3, 1, 1)]
    [InlineData(3, 7, 64)]
    [InlineData(3, 1000, 1)]
    [InlineData(7, 1000, 3)]
    [InlineData(7, 100_000, 64)]
    public void Every_item_is_done_once(int threads, int count, int grain)
    {
        Workers.UseThreads(threads);
        var work = new Tally(count);
        for (int round = 0; round < 3; round++)
            Workers.Run(work, count, grain);

        Assert.All(work.Hits, hits => Assert.Equal(3, hits));
    }

    [Fact]
    public void Splits_in_quick_succession_lose_nothing_to_a_thread_that_comes_late()
    {
        Workers.UseThreads(7);
        var small = new Tally(9);
        var large = new Tally(500);
        for (int round = 0; round < 20_000; round++)
        {
            // The two splits differ in size and work, so a helper that wakes late for one and
            // mixes it up with the next would leave a wrong count in either tally.
            Workers.Run(small, 9, 1);
            Workers.Run(large, 500, 7);
        }

        Assert.All(small.Hits, hits => Assert.Equal(20_000, hits));
        Assert.All(large.Hits, hits => Assert.Equal(20_000, hits));
    }

    [Fact]
    public void A_failing_range_is_thrown_to_the_caller_once_the_others_are_done_and_the_next_split_runs()
    {
        Workers.UseThreads(3);
        var work = new Tally(1000) { FailsAt = 500 };
        var failure = Assert.Throws<InvalidOperationException>(() => Workers.Run(work, 1000, 10));

        Assert.Equal("item 500", failure.Message);
        // Item 500 is the first of its range of ten, so the throw leaves 500 to 509 undone and the
        // other 990 are still completed.
        Assert.Equal(990, work.Hits.Sum());
        // No item has index -1, so the next split runs whole and adds 1000 to the 990.
        work.FailsAt = -1;
        Workers.Run(work, 1000, 10);
        Assert.Equal(1990, work.Hits.Sum());
    }

    [Fact]
    public void A_split_inside_a_split_runs_on_the_thread_that_asks()
    {
        Workers.UseThreads(3);
        var inner = new Tally(16);
        var outer = new Nested(inner);
        // Each of the 40 outer items runs all 16 inner ones, so every inner item is hit 40 times.
        Workers.Run(outer, 40, 1);

        Assert.All(inner.Hits, hits => Assert.Equal(40, hits));
    }

    [Fact]
    public void Handing_out_allocates_nothing()
    {
        Workers.UseThreads(7);
        var work = new Tally(256);
        // These rounds take the one-time costs before anything is measured.
        for (int round = 0; round < 100; round++)
            Workers.Run(work, 256, 4);

        // The count takes in every thread's, and the runtime's own now and then: one clean try in a few proves it.
        long allocated = long.MaxValue;
        for (int attempt = 0; attempt < 3 && allocated != 0; attempt++)
        {
            long before = GC.GetTotalAllocatedBytes(precise: true);
            for (int round = 0; round < 1000; round++)
                Workers.Run(work, 256, 4);

            allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        }

        Assert.Equal(0, allocated);
    }

    private sealed class Tally(int count) : ISplitWork
    {
        public int[] Hits { get; } = new int[count];

        public int FailsAt { get; set; } = -1;

        public void Run(int start, int end)
        {
            for (int i = start; i < end; i++)
            {
                if (i == FailsAt)
                    throw new InvalidOperationException($"item {i}");

                // Ranges of one split do not overlap, but nested splits hit the same item from
                // several threads at once, where a plain increment could lose counts.
                Interlocked.Increment(ref Hits[i]);
            }
        }
    }

    private sealed class Nested(Tally inner) : ISplitWork
    {
        public void Run(int start, int end)
        {
            for (int i = start; i < end; i++)
                Workers.Run(inner, inner.Hits.Length, 2);
        }
    }
}
