namespace Quorvik.Engine.Platform.Raylib;

/// <summary>
/// Collects what a scene change left on the managed heap. Play allocates nothing, so no collection would
/// otherwise ever run and the loading's garbage (scene files read, the old scene's objects: some 3 MiB when
/// level 1 is entered from the menu, against 1.4 MiB that lives on) would stay resident for good. It is
/// collected once, with the emptied memory handed back to the system, after the frame that follows the
/// new scene's first one: the change itself does not wait for it (a few ms, once per change of scene; a
/// reload of the same scene, which changes no pictures, skips it).
/// </summary>
internal static class ManagedHeap
{
    private const int FramesToWait = 2;
    private static int _framesLeft;

    /// <summary>A new scene has been built: collect once it has been shown for a frame.</summary>
    public static void CollectAfterChange() => _framesLeft = FramesToWait;

    public static void FrameShown()
    {
        if (_framesLeft == 0 || --_framesLeft > 0) return;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
