using Quorvik.Engine.Core;
using Quorvik.Engine.Ui;

namespace Quorvik.Game.Core;

/// <summary>The HUD's small "ASSIST" mark, shown while any assist is on, so a slowed or sturdier run says so.</summary>
public sealed class assistmark : Component, IFrameUpdate
{
    public void Update() => this.Own<UiText>().Enabled = Host.Services.Find<Preferences>() is { Assisted: true };
}
