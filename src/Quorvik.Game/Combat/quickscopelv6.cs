using Quorvik.Engine.Core;

namespace Quorvik.Game.Combat;

/// <summary>A name level 6 carries on its quickscope area; on purpose it has no fields and does nothing.</summary>
public sealed class quickscopelv6 : Component;
