using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Quorvik.Engine.Core;

namespace Quorvik.Engine.Ui;

/// <summary>
/// A button event's target, written "Object/Component/action" in scene files: a public action without
/// parameters of a component on a named object. It runs even while that component is disabled.
/// </summary>
public sealed class ActionBinding
{
    private readonly MethodInfo _method;

    public ActionBinding(string text, Component target, MethodInfo method)
    {
        Text = text;
        Target = target;
        _method = method;
    }

    public string Text { get; }
    public Component Target { get; }

    public void Invoke()
    {
        if (Target.Object.IsDestroyed) return;
        try
        {
            _method.Invoke(Target, null);
        }
        catch (TargetInvocationException e)
        {
            Target.Host.Faults.Report(Target, _method.Name, e.InnerException ?? e);
        }
    }

    /// <summary>
    /// Finds the target of "Object/Component/action", the object looked up by <paramref name="named"/>;
    /// anything that is not there is a <see cref="FormatException"/> saying what.
    /// </summary>
    internal static ActionBinding Resolve(string text, Func<string, SceneObject?> named)
    {
        var parts = text.Split('/');
        if (parts.Length != 3) throw new FormatException($"\"{text}\" is not \"Object/Component/action\"");
        var obj = named(parts[0]) ?? throw new FormatException($"\"{text}\": no object named \"{parts[0]}\"");
        var component = obj.Components.FirstOrDefault(c => c.RegisteredName == parts[1])
            ?? throw new FormatException($"\"{text}\": object \"{parts[0]}\" has no component {parts[1]}");
        var method = FindAction(component.GetType(), parts[2])
            ?? throw new FormatException($"\"{text}\": {parts[1]} has no action \"{parts[2]}\"");
        return new ActionBinding(text, component, method);
    }

    /// <summary>The public actions a scene may bind: public parameterless void methods declared by game types.</summary>
    public static MethodInfo? FindAction([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type componentType, string name) =>
        componentType.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is { ReturnType: var r } m
        && r == typeof(void) && !m.IsSpecialName && m.DeclaringType != typeof(Component) && m.DeclaringType != typeof(object)
            ? m
            : null;

    public override string ToString() => Text;
}
