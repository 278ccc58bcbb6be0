using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;

namespace Quorvik.Game.Menus;

/// <summary>
/// The maker's splash, from the moment a part button enables this component: 3.5 s of logo, unless a tap
/// skips it, then the cover fades in, the loading picture replaces it and the chosen part's menu loads.
/// </summary>
public sealed class introscript : Component
{
    public const float LogoSeconds = 3.5f;
    public const float CoverSeconds = 1.5f;
    public const float LoadingSeconds = 0.2f;

    public bool manualskipenabled;

    /// <summary>The full-screen catcher of skip taps: shown while the splash runs, hidden once loading.</summary>
    public UiImage? skipArea;

    protected override void Start()
    {
        if (skipArea != null) skipArea.Enabled = true;
        StartSequence(splash());
    }

    public void autoskip()
    {
        Controls.Required<FadeOut>(Scene, IntroNames.FadeOut).Enabled = true;
        StartSequence(load());
    }

    public void manualskip()
    {
        StartSequence(manualpeo());
        manualskipenabled = true;
        Controls.Required<FadeOut>(Scene, IntroNames.FadeOut).Enabled = true;
        StartSequence(load());
    }

    private IEnumerator<Wait> splash()
    {
        yield return Wait.For(LogoSeconds);
        if (!manualskipenabled) autoskip();
    }

    private IEnumerator<Wait> manualpeo()
    {
        var sound = this.Own<AudioSource>();
        Controls.Image(Scene, IntroNames.Hitmarker).Enabled = true;
        sound.Play();
        yield return Wait.For(noscopethebutton.HitmarkerSeconds);
        Controls.Image(Scene, IntroNames.Hitmarker).Enabled = false;
    }

    private IEnumerator<Wait> load()
    {
        yield return Wait.For(CoverSeconds);
        Controls.Image(Scene, IntroNames.Black).Enabled = false;
        Controls.Image(Scene, IntroNames.Loading).Enabled = true;
        Controls.Required<FadeOut>(Scene, IntroNames.FadeOut).Enabled = false;
        Controls.Image(Scene, IntroNames.Logo).Enabled = false;
        if (skipArea != null) skipArea.Enabled = false;
        yield return Wait.For(LoadingSeconds);
        Host.Scenes.Load(ChosenMenu());
    }

    /// <summary>
    /// The menu saved under "part". Only the part buttons write it, as 1 or 14; any other value (a hand-edited
    /// save) would load a level or nothing at all, so it opens part one's menu instead.
    /// </summary>
    private int ChosenMenu()
    {
        var part = Host.Settings.GetInt(SavedKeys.Part, SavedKeys.PartDefault);
        if (part is Scenes.PartOneMenu or Scenes.PartTwoMenu) return part;
        Host.Log($"the saved \"{SavedKeys.Part}\" is {part}, which is neither menu ({Scenes.PartOneMenu} or {Scenes.PartTwoMenu}); opening part one's menu");
        return Scenes.PartOneMenu;
    }
}
