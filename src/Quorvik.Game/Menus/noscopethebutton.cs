using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;

namespace Quorvik.Game.Menus;

/// <summary>
/// The intro's part-one button: a hitmarker flash, the maker's splash, and "part" saved as 1 so the splash
/// opens part one's menu. The choice screen goes; the button itself is removed two seconds later.
/// </summary>
public class noscopethebutton : Component
{
    public const float HitmarkerSeconds = 0.1f;
    public const float RemoveAfterSeconds = 2f;

    protected virtual int PartMenu => Scenes.PartOneMenu;
    protected virtual string OtherButton => IntroNames.PartTwoButton;

    public void noscope()
    {
        StartSequence(manualpeo());
        Controls.Image(Scene, IntroNames.Black).Enabled = false;
        Controls.Required<FadeGui>(Scene, IntroNames.FadeIn).Enabled = true;
        Controls.Required<introscript>(Scene, IntroNames.Intro).Enabled = true;
        Host.Settings.SetInt(SavedKeys.Part, PartMenu);
    }

    private IEnumerator<Wait> manualpeo()
    {
        var sound = this.Own<AudioSource>();
        Controls.Image(Scene, IntroNames.Hitmarker).Enabled = true;
        sound.Play();
        this.Own<UiImage>().Enabled = false;
        Controls.Image(Scene, IntroNames.Decoration).Enabled = false;
        Controls.Required<UiText>(Scene, IntroNames.Text).Enabled = false;
        Controls.Image(Scene, OtherButton).Enabled = false;
        yield return Wait.For(HitmarkerSeconds);
        Controls.Image(Scene, IntroNames.Hitmarker).Enabled = false;
        yield return Wait.For(RemoveAfterSeconds);
        Scene.Destroy(Object);
    }
}

/// <summary>The intro's part-two button: the same, saving "part" as 14.</summary>
public sealed class noscopethebutton2 : noscopethebutton
{
    protected override int PartMenu => Scenes.PartTwoMenu;
    protected override string OtherButton => IntroNames.PartOneButton;
}
