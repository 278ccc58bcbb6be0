namespace Quorvik.Engine.Core;

/// <summary>
/// A property that scene files set by name, as they set public fields: for a value the engine must
/// hear of when game code changes it (a sprite its animator would otherwise not put back).
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SceneFieldAttribute : Attribute;
