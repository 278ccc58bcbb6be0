using Quorvik.Engine.Core;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;

namespace Quorvik.Game.Menus;

/// <summary>A level plate's number, drawn only while the plate is unlocked: a locked plate shows its padlock alone.</summary>
public sealed class UnlockedCaption : Component, IFrameUpdate
{
    public void Update() => this.Own<UiText>().Enabled = this.Own<UiButton>().interactable;
}
