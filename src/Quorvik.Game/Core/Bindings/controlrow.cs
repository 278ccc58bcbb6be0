using Quorvik.Engine.Core;

namespace Quorvik.Game.Core.Bindings;

/// <summary>A row of the CONTROLS page: the action it binds, named as the scenes name it.</summary>
public sealed class controlrow : Component
{
    public string action = "";

    protected override void Start() => PlayerActions.Named(action);

    public void rebind() => Controls.Required<controlspage>(Scene, controlspage.Plate).Listen(this);
}
