using System.Collections.Concurrent;

namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Threads of their own, one a core, for the parallel loops that the first frames wait on (the island's making and
/// its greenery). All scenes are prepared at once in the shared pool, whose threads stay busy with long work the
/// start-up needs only later (the generated sounds above all) and take up a loop's parts only once their own work is
/// done; on these threads its parts share the cores with that work from the start. What a loop works out is unchanged,
/// only where it runs.
/// </summary>
public static class UrgentWork
{
    static readonly Lazy<Scheduler> scheduler = new(() => new Scheduler(Environment.ProcessorCount), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Options that run a parallel loop's parts on the urgent threads.</summary>
    public static ParallelOptions Options => new() { TaskScheduler = scheduler.Value };

    /// <summary>Options that run a loop's parts on at most a share of the urgent threads, leaving the others free for more urgent work.</summary>
    public static ParallelOptions Share(float share) =>
        new() { TaskScheduler = scheduler.Value, MaxDegreeOfParallelism = Math.Max(1, (int)(Environment.ProcessorCount * share)) };

    sealed class Scheduler : TaskScheduler
    {
        readonly BlockingCollection<Task> queue = [];

        public Scheduler(int threads)
        {
            for (var i = 0; i < threads; i++)
                new Thread(Work) { IsBackground = true, Name = "urgent work" }.Start();
        }

        public override int MaximumConcurrencyLevel => int.MaxValue;

        void Work()
        {
            foreach (var task in queue.GetConsumingEnumerable()) TryExecuteTask(task);
        }

        protected override void QueueTask(Task task) => queue.Add(task);

        // A loop's own thread runs parts itself, and a thread that waits on a part still queued runs it there and then:
        // with every urgent thread waiting on loops of its own, nothing else would. A part runs once, whichever thread
        // takes it first; the queue's copy is then passed over.
        protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => TryExecuteTask(task);

        protected override IEnumerable<Task> GetScheduledTasks() => queue.ToArray();
    }
}
