using Quorvik.Engine.Core;
using Quorvik.Game.Core;

namespace Quorvik.Game.Menus;

/// <summary>"Part1" in part two's menu: off to part one's menu at once.</summary>
public sealed class backtopart1 : MenuAction
{
    public void showcredits()
    {
        Click();
        MenuPanels.SetImages(Scene, false, MenuPanels.Play, MenuPanels.Credits, MenuPanels.Exit, MenuPanels.Part1);
        Host.Scenes.Load(Scenes.PartOneMenu);
    }
}

/// <summary>Part one's button to part two's menu.</summary>
public sealed class LOADPART2FROMONE : MenuAction
{
    public void back()
    {
        Click();
        Host.Scenes.Load(Scenes.PartTwoMenu);
    }
}

/// <summary>The next part's button: its store page in the browser, from the game's settings. It makes no sound.</summary>
public sealed class PART3XD : Component
{
    public void part3()
    {
        var url = Host.Services.Get<GameConfig>().NextPartStoreUrl;
        // The address may come from a config.json in the save folder: only https pages are opened.
        if (Host.Platform.System.OpenUrl(url) is { } failure)
            Host.Log($"the next part's store page \"{url}\" (nextPartStoreUrl in config.json) was not opened: {failure}");
    }
}
