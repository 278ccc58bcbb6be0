using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;

namespace Quorvik.Game.Bosses.Rapper;

/// <summary>
/// The end of part one, from the "finish" button: the plonko card, the hero and the rapper dancing, five
/// explosions, a black screen with the closing texts, and back to the part-one menu. It saves nothing.
/// </summary>
public sealed class finishdregg : Component
{
    public const double ExplosionGap = 0.2;
    public const double LastExplosionHold = 1;

    public void dod() => StartSequence(finish());

    private IEnumerator<Wait> finish()
    {
        GetComponent<UiImage>()!.Enabled = false;
        GetComponent<Animator>()!.Enabled = false;
        Controls.Required<AudioSource>(Scene, RapperNames.Plonko).Play();
        Controls.Required<AudioSource>(Scene, RapperNames.Sound4).FadeOut();
        Controls.Required<AudioSource>(Scene, RapperNames.Effect).FadeOut();
        yield return Wait.For(0.2);

        Controls.Image(Scene, RapperNames.Plonko).Enabled = true;
        Controls.Required<Animator>(Scene, RapperNames.Plonko).Enabled = true;
        Controls.Required<SpriteRenderer>(Scene, Hero.Name).Enabled = false;
        foreach (var name in Controls.ButtonNames) Controls.Image(Scene, name).Enabled = false;
        Controls.Required<SpriteRenderer>(Scene, RapperNames.Rapper).Enabled = false;
        yield return Wait.For(0.45);

        Controls.Required<AudioSource>(Scene, RapperNames.Effect).Play();
        MainCamera.Follow(Scene, false);
        MainCamera.MoveTo(Scene, x: -0.6f);
        MainCamera.MoveTo(Scene, y: 0.8f);
        foreach (var dancer in RapperNames.Dancers) Animate(dancer);
        yield return Wait.For(0.2);

        Scene.Destroy(Controls.RequiredObject(Scene, RapperNames.Plonko));
        Controls.Required<AudioSource>(Scene, RapperNames.Sound4).Play();
        yield return Wait.For(2.5);

        // A fifth of a second between the explosions; after the last, which starts the music's fade, a second.
        foreach (var explosion in RapperNames.Explosions)
        {
            Animate(explosion);
            Controls.Required<AudioSource>(Scene, explosion).Play();
            yield return Wait.For(explosion == RapperNames.Explosions[^1] ? LastExplosionHold : ExplosionGap);
        }

        Controls.Image(Scene, RapperNames.Black).Enabled = true;
        yield return Wait.For(3);

        Controls.Required<AudioSource>(Scene, RapperNames.Tetet).Play();
        foreach (var text in RapperNames.ClosingTexts)
        {
            Controls.SetShown(Scene, text, true);
            Controls.Required<Animator>(Scene, text).Enabled = true;
        }
        yield return Wait.For(9);

        Progress.LoadNext(Scene, Scenes.PartOneMenu);
    }

    private void Animate(string name)
    {
        Controls.Required<SpriteRenderer>(Scene, name).Enabled = true;
        Controls.Required<Animator>(Scene, name).Enabled = true;
    }
}
