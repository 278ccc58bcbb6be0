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

    /// <summary>The public actions a scene may bind: public parameterless void methods declared by game types.</summary>
    public static MethodInfo? FindAction(Type componentType, string name) =>
        componentType.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is { ReturnType: var r } m
        && r == typeof(void) && !m.IsSpecialName && m.DeclaringType != typeof(Component) && m.DeclaringType != typeof(object)
            ? m
            : null;

    public override string ToString() => Text;
}
