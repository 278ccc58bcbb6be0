namespace Quorvik.Engine.Animation;

/// <summary>
/// The scene's animators, run after the frame's per-frame routines so parameters set this frame take
/// effect at once. Enabled animators on active objects either play alone or in a <see cref="FrameGroup"/>
/// with others in step; an animator playing alone joins a group as soon as it shows only sprite frames.
/// While any of them may call clip events, the game's own actions run in the middle of the pass and could
/// change any animator, so the groups break up and every animator runs alone in the scene's order.
/// </summary>
internal sealed class AnimationPass
{
    // Enabled on an active object and in no group; the order does not matter, as none of them calls events.
    private readonly List<Animator> _alone = [];
    private readonly List<FrameGroup> _groups = [];
    // Emptied groups, kept for the next: an animator whose parameters change often (the hero's speed) would
    // otherwise make a new one every frame.
    private readonly List<FrameGroup> _spare = [];

    public void Advance(List<Animator> all, float dt)
    {
        if (AnyCallsEvents())
        {
            while (_groups.Count > 0) BreakUp(_groups.Count - 1);
            Animator.AdvanceInOrder(all, dt);
            return;
        }
        for (var i = _groups.Count - 1; i >= 0; i--)
        {
            if (_groups[i].Count > 0) _groups[i].Advance(dt);
            else Retire(i);
        }
        var shared = new Animator.ClipSample();
        // From the end, so one that joins a group and leaves this list takes the place of one already run.
        for (var i = _alone.Count - 1; i >= 0; i--)
        {
            var a = _alone[i];
            if (!a.IsLive) continue;
            a.Advance(dt, ref shared);
            if (a.GroupableClip is { } clip)
            {
                AnimatorPlaces.TakeOut(_alone, a);
                GroupFor(clip, a.ClipTime, a.Renderer!.sprite).Add(a);
            }
        }
    }

    /// <summary>An animator enabled on an active object starts out alone.</summary>
    public void Join(Animator a)
    {
        if (a.Group == null && a.Place < 0) AnimatorPlaces.PutIn(_alone, a);
    }

    /// <summary>An animator disabled, or its object made inactive or destroyed.</summary>
    public void Leave(Animator a)
    {
        if (a.Group is { } g) g.Remove(a);
        else if (a.Place >= 0) AnimatorPlaces.TakeOut(_alone, a);
    }

    /// <summary>A member of a group goes on alone from the group's clip time.</summary>
    public void TakeOutOfGroup(Animator a)
    {
        a.Group!.Remove(a);
        Join(a);
    }

    private bool AnyCallsEvents()
    {
        foreach (var a in _alone)
            if (a.CallsEvents) return true;
        return false;
    }

    private FrameGroup GroupFor(AnimationClip clip, double time, Rendering.Sprite? shown)
    {
        foreach (var g in _groups)
            if (g.Clip == clip && g.Time == time) return g;
        var group = _spare.Count > 0 ? _spare[^1] : new FrameGroup();
        if (_spare.Count > 0) _spare.RemoveAt(_spare.Count - 1);
        _groups.Add(group.Begin(clip, time, shown));
        return group;
    }

    private void BreakUp(int i)
    {
        var g = _groups[i];
        while (g.Count > 0) g.Members[^1].PlayAlone();
        Retire(i);
    }

    private void Retire(int i)
    {
        _spare.Add(_groups[i]);
        _groups.RemoveAt(i);
    }
}
