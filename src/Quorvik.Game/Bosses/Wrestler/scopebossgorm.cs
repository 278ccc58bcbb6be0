using Quorvik.Game.Core.Wrestler;

namespace Quorvik.Game.Bosses.Wrestler;

/// <summary>"Quickscope 1" in the first fight: each hit takes one of the wrestler's health points.</summary>
public sealed class scopebossgorm : WrestlerStrike<gormfirstwar>
{
    protected override void Count(gormfirstwar wrestler) => wrestler.health -= 1;
}
