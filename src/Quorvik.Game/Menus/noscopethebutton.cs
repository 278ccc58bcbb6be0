using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;

namespace Quorvik.Game.Menus;

/// <summary>
/// The intro's part buttons: a hitmarker flash, the maker's splash, and "part" saved as the chosen part's
/// menu (1 or 14) so the splash opens it. The choice screen goes; the button itself is removed two seconds
/// later. Registered as "noscopethebutton" (part one) and "noscopethebutton2" (part two). The part played
/// last comes first to the keyboard and pad, so Enter alone goes back to it.
/// </summary>
public sealed class noscopethebutton(int partMenu, string otherButton) : Component
{
    public const float HitmarkerSeconds = 0.1f;
    public const float RemoveAfterSeconds = 2f;

    protected override void OnEnable()
    {
        if (Host.Settings.GetInt(SavedKeys.Part, SavedKeys.PartDefault) == partMenu) this.Own<UiButton>().focusOrder = -1;
    }

    public void noscope()
    {
        StartSequence(manualpeo());
        Controls.Image(Scene, IntroNames.Black).Enabled = false;
        Controls.Required<FadeGui>(Scene, IntroNames.FadeIn).Enabled = true;
        Controls.Required<introscript>(Scene, IntroNames.Intro).Enabled = true;
        Host.Settings.SetInt(SavedKeys.Part, partMenu);
    }

    private IEnumerator<Wait> manualpeo()
    {
        var sound = this.Own<AudioSource>();
        Controls.Image(Scene, IntroNames.Hitmarker).Enabled = true;
        sound.Play();
        this.Own<UiImage>().Enabled = false;
        Controls.Image(Scene, IntroNames.Decoration).Enabled = false;
        Controls.Required<UiText>(Scene, IntroNames.Text).Enabled = false;
        Controls.Image(Scene, otherButton).Enabled = false;
        yield return Wait.For(HitmarkerSeconds);
        Controls.Image(Scene, IntroNames.Hitmarker).Enabled = false;
        yield return Wait.For(RemoveAfterSeconds);
        Scene.Destroy(Object);
    }
}
