namespace OrvelloApps.Carvale.Tests.Engine.Scenes;

public sealed class UrgentWorkTests
{
    /// <summary>
    /// Loops nest on the urgent threads (a scene's parts side by side, each with loops of its own). With every urgent
    /// thread inside an outer part and waiting on its inner loop, the inner parts still queued must be run by the
    /// thread that waits on them, or the loops would wait on each other for ever.
    /// </summary>
    [Fact]
    public async Task LoopsNestedOnEveryUrgentThreadAllFinish()
    {
        var outer = Environment.ProcessorCount * 3;
        const int inner = 64;
        var sums = new long[outer];
        var run = Task.Run(() => Parallel.For(0, outer, UrgentWork.Options, i =>
            Parallel.For(0, inner, UrgentWork.Options, j =>
            {
                Thread.Sleep(1);
                Interlocked.Add(ref sums[i], j);
            })));
        // A timeout here is the loops waiting on each other.
        await run.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.All(sums, s => Assert.Equal(inner * (inner - 1) / 2, s));
    }
}
