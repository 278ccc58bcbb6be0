using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Props;

namespace Quorvik.Game.Story.Completion;

/// <summary>
/// The end of a story level: a sound, the "cleared" banner sliding in, the controls frozen, a fade to
/// black, the progress saved and the next scene. Each member of the family says which level it ends,
/// what starts it, where its banner stops and, where it has one, its own gag; the steps are shared here.
/// </summary>
public abstract class LevelCompletion : Component, IFrameUpdate, ITriggerListener
{
    public const string BannerName = Progress.BannerName;

    public bool cleared;
    public int adjust = 1;
    public bool stopclear;
    public int levelscleared;

    /// <summary>The level this member ends; "Lev" is raised to it.</summary>
    protected abstract int Level { get; }

    /// <summary>Where the banner stops sliding; by default level with the hero.</summary>
    protected virtual float StopLine => Hero.Object(Scene).Transform.Position.X;

    /// <summary>Whether the hero touching the goal item starts the completion (most members).</summary>
    protected virtual bool StartsOnTouch => true;

    /// <summary>Whether only the hero may start it; otherwise anything that enters does.</summary>
    protected virtual bool HeroOnly => false;

    protected virtual int NextScene => Scene.Index + 1;

    /// <summary>The completion, from the touch to the scene load.</summary>
    protected abstract IEnumerator<Wait> Completion();

    public void OnTriggerEnter(Collider other)
    {
        // A hero who died on the way slides on under the death screen; reaching the goal so is no clear.
        if (!StartsOnTouch || DeathScreen.IsShown(Scene)) return;
        if (HeroOnly && other.Object.GetComponent<Player>() == null) return;
        StartSequence(Completion());
    }

    public virtual void Update() => stopclear = Progress.SlideBanner(Scene, cleared, stopclear, adjust, StopLine);

    /// <summary>The standard sequence: goal gone and controls frozen, a wait, the fade and the progress, then the load.</summary>
    protected IEnumerator<Wait> Standard(double firstWait)
    {
        TakeGoal();
        yield return Wait.For(firstWait);
        yield return Wait.For(FadeAndFinish());
    }

    /// <summary>The first step of most members: the sound, the goal item gone, the banner on its way, the controls frozen.</summary>
    protected void TakeGoal()
    {
        PlayOwnSound();
        RemoveGoalItem();
        cleared = true;
        FreezeControls();
        StopCountdown();
    }

    /// <summary>
    /// The level's clock, where it has one, stops at the goal: the ending takes seconds, and a hero who got
    /// there in time must not be killed by the clock under the banner (with his progress already saved).
    /// </summary>
    protected void StopCountdown()
    {
        if (Find(time.TimerName)?.GetComponent<time>() is { } countdown) countdown.Enabled = false;
    }

    /// <summary>The last steps of most members: the fade and the progress, and two seconds later the points and the load.</summary>
    protected IEnumerator<Wait> FadeAndFinish()
    {
        StartFade();
        ApplyProgress();
        yield return Wait.For(2);
        SavePoints();
        LoadNext();
    }

    /// <summary>The short ending: a sound, the banner, the progress, and two seconds later the points and the load.</summary>
    protected IEnumerator<Wait> ShortEnding(SoundClip? sound)
    {
        PlayOwnSound(sound);
        cleared = true;
        ApplyProgress();
        yield return Wait.For(2);
        SavePoints();
        LoadNext();
    }

    protected void PlayOwnSound(SoundClip? clip = null)
    {
        var source = GetComponent<AudioSource>();
        if (source == null) return;
        if (clip != null) source.Play(clip);
        else source.Play();
    }

    /// <summary>The goal item vanishes and cannot be touched again.</summary>
    protected void RemoveGoalItem()
    {
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = false;
    }

    /// <summary>The drive ramps drop to zero and the three control buttons go; jump, health, pause and points stay.</summary>
    protected void FreezeControls()
    {
        Controls.StopRunning(Scene);
        Controls.SetButtonImages(Scene, false);
    }

    protected void StartFade() => Controls.Required<FadeOut>(Scene, Hero.Name).Enabled = true;

    /// <summary>"Lev" (and for some members "Mod") raised to this level's number, never lowered, and written back.</summary>
    protected virtual void ApplyProgress() => levelscleared = Progress.ReachLevel(Host, Level);

    /// <summary>The points of this visit replace the saved ones, higher or lower.</summary>
    protected void SavePoints() => Progress.SavePoints(Scene);

    protected void LoadNext() => Progress.LoadNext(Scene, NextScene);
}

/// <summary>A member that also unlocks an endless mode: "Mod" is raised the same way as "Lev".</summary>
public abstract class ModeUnlockingCompletion : LevelCompletion
{
    public int modesunlocked;

    protected abstract int Modes { get; }

    protected override void ApplyProgress()
    {
        base.ApplyProgress();
        modesunlocked = Progress.ReachModes(Host, Modes);
    }
}
