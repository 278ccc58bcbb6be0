using System.Numerics;
using System.Text.Json.Nodes;
using Quorvik.Engine.Core;

namespace Quorvik.Engine.Content;

/// <summary>
/// One object of a scene file or template as it reads once checked: what building it does, in the order
/// the file gives it. Reading, merging templates and checking fields are done once per file; a scene
/// built again (a retry, a restart) or a template copied again builds from its plan.
/// </summary>
internal sealed record ObjectPlan(
    string Name,
    string? Tag,
    Vector3 Position,
    float? Rotation,
    Vector3? Scale,
    List<ComponentPlan> Components,
    List<ObjectPlan> Children,
    bool? Active);

/// <summary>A component to make from its registered entry, with its settings in the file's order.</summary>
internal sealed record ComponentPlan(ComponentRegistry.Entry Entry, Where Where, List<ComponentSetting> Settings);

internal enum SettingKind { Enabled, Value, Reference }

/// <summary>
/// One setting of a component: its enabled flag, a field's value (made afresh for every build, so no list
/// or picture handle is shared between two builds), or a reference resolved once every object exists.
/// </summary>
internal readonly record struct ComponentSetting(SettingKind Kind, Where Where, bool Enabled, SceneField Field, Func<object?>? Value, JsonNode? Reference);
