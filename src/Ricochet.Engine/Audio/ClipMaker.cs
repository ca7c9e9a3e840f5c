namespace Ricochet.Engine.Audio;

/// <summary>
/// The one low-priority thread that makes clips, so no frame ever waits for a synthesiser and a warm-up never
/// takes every core. Clips asked for by something that plays them go before clips that are only warming up.
/// </summary>
internal static class ClipMaker
{
    private static readonly object Gate = new();
    private static readonly LinkedList<AudioClip> Queue = new();
    private static Thread? worker;

    public static void Enqueue(AudioClip clip, bool urgent)
    {
        lock (Gate)
        {
            if (urgent)
            {
                Queue.Remove(clip);
                Queue.AddFirst(clip);
            }
            else if (!Queue.Contains(clip))
            {
                Queue.AddLast(clip);
            }
            if (worker == null)
            {
                worker = new Thread(Work) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "clip maker" };
                worker.Start();
            }
            Monitor.Pulse(Gate);
        }
    }

    private static void Work()
    {
        var madeSinceIdle = false;
        while (true)
        {
            AudioClip? clip = null;
            lock (Gate)
            {
                if (!madeSinceIdle)
                    while (Queue.Count == 0) Monitor.Wait(Gate);
                if (Queue.Count > 0)
                {
                    clip = Queue.First!.Value;
                    Queue.RemoveFirst();
                }
            }
            if (clip == null)
            {
                madeSinceIdle = false;
                ReturnScratchMemory();
                continue;
            }
            Make(clip);
            madeSinceIdle = true;
        }
    }

    private static void Make(AudioClip clip)
    {
        try
        {
            _ = clip.Pcm;
        }
        catch (Exception e)
        {
            // A clip that cannot be made stays silent; the game goes on.
            Console.Error.WriteLine($"ricochet: the sound \"{clip.Name}\" could not be made ({e.Message}); it stays silent");
        }
    }

    /// <summary>
    /// Synthesis leaves tens of megabytes of scratch buffers behind (a music loop alone goes through a dozen
    /// copies of itself); once the queue runs dry, one compacting collection gives them back to the system
    /// rather than keeping them for the rest of the run.
    /// </summary>
    private static void ReturnScratchMemory() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
