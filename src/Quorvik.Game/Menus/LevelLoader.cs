using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core.Ads;
using Quorvik.Game.Core;

namespace Quorvik.Game.Menus;

/// <summary>How a loader gets to its scene.</summary>
public enum LoaderKind
{
    /// <summary>Loading picture, "back" hidden, the scene a second later.</summary>
    Plain,
    /// <summary>As plain, with an interstitial half way.</summary>
    Advertisement,
    /// <summary>An endless mode: the endless panel hidden instead of "back", an interstitial half way.</summary>
    Mode,
}

/// <summary>
/// A level or endless-mode button's loader. Pressed while its own button is unlocked, it plays the menu's
/// level sound, shows the loading picture and loads its scene. Every loader is this class with its scene
/// and kind, registered under the names the menu scenes give them (<see cref="MenuComponents"/>).
/// </summary>
public sealed class LevelLoader(int sceneToLoad, LoaderKind kind) : Component
{
    public const float PlainWait = 1f;
    public const float AdvertisementWait = 0.5f;

    public void press()
    {
        var sound = Controls.Required<AudioSource>(Scene, MenuPanels.Levels);
        // A locked button is silent: no sound, nothing loaded.
        if (!this.Own<UiButton>().interactable) return;
        sound.Play();
        StartSequence(loadlevel2());
    }

    private IEnumerator<Wait> loadlevel2()
    {
        Controls.Image(Scene, MenuPanels.Loading).Enabled = true;
        if (kind == LoaderKind.Mode)
        {
            MenuPanels.Hide(Scene, MenuPanels.BackFromEndless, MenuPanels.GormMode, MenuPanels.LoomyMode);
            MenuPanels.SetLabels(Scene, false, MenuPanels.ModeHints);
        }
        else
        {
            MenuPanels.Hide(Scene, MenuPanels.Back);
        }

        if (kind == LoaderKind.Plain)
        {
            yield return Wait.For(PlainWait);
        }
        else
        {
            yield return Wait.For(AdvertisementWait);
            AdManager.Of(Scene).showpp();
            yield return Wait.For(AdvertisementWait);
        }
        Host.Scenes.Load(sceneToLoad);
    }
}
