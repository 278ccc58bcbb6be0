namespace Quorvik.Engine.Platform.Raylib;

/// <summary>
/// Keeps the managed heap small in a window. A scene change leaves its garbage behind (scene files read, the
/// old scene's objects: some 3 MiB when level 1 is entered from the menu, against 1.4 MiB that lives on): it
/// is collected once, with the emptied memory handed back to the system, after the frame that follows the
/// new scene's first one, so the change itself does not wait for it (a few ms, once per change of scene; a
/// reload of the same scene, which changes no pictures, skips it).
/// Play itself allocates nothing of ours, but Aether's overlap and impact tests make a few small arrays
/// every step (some 150 to 450 bytes a frame). The runtime would let that pile up to its first gen0
/// budget, tens of MiB on a machine with a large cache, all of it resident by then: a window left on
/// level 1 grew 1.5 MiB a minute. So every <see cref="Gen0Budget"/> of it is collected (a gen0 collection
/// of a heap that holds nothing new, well under a millisecond, about once a minute or two of play).
/// </summary>
internal static class ManagedHeap
{
    private const int FramesToWait = 2;
    private const long Gen0Budget = 2 << 20;
    private static int _framesLeft;
    private static long _allocatedAtCollection;

    /// <summary>A new scene has been built: collect once it has been shown for a frame.</summary>
    public static void CollectAfterChange() => _framesLeft = FramesToWait;

    public static void FrameShown()
    {
        if (_framesLeft > 0 && --_framesLeft == 0)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        else if (GC.GetAllocatedBytesForCurrentThread() - _allocatedAtCollection > Gen0Budget)
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        else
            return;
        _allocatedAtCollection = GC.GetAllocatedBytesForCurrentThread();
    }
}
