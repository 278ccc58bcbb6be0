using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Game.Core;

namespace Quorvik.Game.Menus;

/// <summary>A menu button's action: it clicks with its own object's sound and knows which part's menu it is in.</summary>
public abstract class MenuAction : Component
{
    /// <summary>Part two's menu also has the "Part1" button, shown and hidden with the main panel.</summary>
    protected bool InPartTwoMenu => Scene.Index == Scenes.PartTwoMenu;

    protected void Click() => this.Own<AudioSource>().Play();
}
