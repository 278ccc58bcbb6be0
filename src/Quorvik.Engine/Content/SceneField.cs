/*
 * Finds a component's settable member by its scene-file name and writes to it through reflection:
 * the planner calls Find while checking a file, and the builder calls Set on every component it
 * makes from the resulting plan.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Quorvik.Engine.Core;

namespace Quorvik.Engine.Content;

/// <summary>A member of a component that scene files set by name: a public field, or a property marked <see cref="SceneFieldAttribute"/>.</summary>
internal readonly record struct SceneField(Type Type, MemberInfo Member)
{
    public static SceneField? Find([DynamicallyAccessedMembers(Component.SceneMembers)] Type owner, string name)
    {
        if (owner.GetField(name, BindingFlags.Public | BindingFlags.Instance) is { IsInitOnly: false } field)
            return new SceneField(field.FieldType, field);
        if (owner.GetProperty(name, BindingFlags.Public | BindingFlags.Instance) is { SetMethod.IsPublic: true } property
            && property.IsDefined(typeof(SceneFieldAttribute), inherit: true))
            return new SceneField(property.PropertyType, property);
        return null;
    }

    public void Set(Component component, object? value)
    {
        // Find stores only a FieldInfo or a PropertyInfo, so the cast holds; a default SceneField,
        // as "enabled" settings carry, has no member to set.
        if (Member is FieldInfo field) field.SetValue(component, value);
        else ((PropertyInfo)Member).SetValue(component, value);
    }
}
