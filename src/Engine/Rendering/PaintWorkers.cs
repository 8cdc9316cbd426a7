using System.Collections.Concurrent;

namespace Engine.Rendering;

/// <summary>
/// The threads that paint pictures ahead of their first frame. Their own few background threads, not the thread
/// pool: a screen can ask for dozens of pictures at once, and the pool also runs the blocking requests to the game
/// server (and the in-process stand-in's side of them), which must not queue behind the painting.
/// </summary>
internal static class PaintWorkers
{
    private static readonly BlockingCollection<Sprite> Queue = new(new ConcurrentQueue<Sprite>());
    private static int _started;

    /// <summary>Raised on a painter thread when a picture's pixels are ready.</summary>
    public static event Action<Sprite>? Painted;

    /// <summary>How many painters run: a quarter of the cores, at least one and at most four.</summary>
    public static int Count { get; } = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    /// <summary>Queues the sprite's painting; whoever reads its pixels first paints them, the other waits for it.</summary>
    public static void Paint(Sprite sprite)
    {
        if (Interlocked.Exchange(ref _started, 1) == 0)
        {
            for (var i = 0; i < Count; i++)
            {
                new Thread(Run) { IsBackground = true, Name = $"painter {i + 1}", Priority = ThreadPriority.BelowNormal }.Start();
            }
        }

        Queue.Add(sprite);
    }

    private static void Run()
    {
        foreach (var sprite in Queue.GetConsumingEnumerable())
        {
            sprite.PaintOnWorker();
            if (!sprite.HasPixels)
            {
                continue;
            }

            try
            {
                Painted?.Invoke(sprite);
            }
            catch (Exception ex)
            {
                // A listener's fault must not end the painter: the picture still uploads when it is first drawn.
                Log.Exception(ex, "after painting " + sprite.Name);
            }
        }
    }
}
