using System.Diagnostics.CodeAnalysis;

namespace Quorvik.Engine.Core;

/// <summary>
/// The component types a scene file may name, each under its registered name. Only registered entries
/// can be created from data, never an arbitrary .NET type. A family is one class registered under many
/// names, each with a factory that passes the member's own preset:
/// <c>registry.Register("level3", () => new LevelLoader(4, LoaderKind.Advertisement))</c>.
/// </summary>
public sealed class ComponentRegistry
{
    private readonly Dictionary<string, Entry> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, string> _firstNames = [];

    /// <summary>What a registered name stands for: the class whose fields scene files set, and how to make one.</summary>
    public sealed record Entry(
        string Name,
        [property: DynamicallyAccessedMembers(Component.SceneMembers)][param: DynamicallyAccessedMembers(Component.SceneMembers)] Type Type,
        Func<Component> Factory)
    {
        public Component Create()
        {
            var component = Factory();
            component.RegisteredName = Name;
            return component;
        }
    }

    /// <summary>A class that stands alone, under its own name unless told otherwise.</summary>
    public ComponentRegistry Register<[DynamicallyAccessedMembers(Component.SceneMembers)] T>(string? name = null) where T : Component, new() =>
        Register(name ?? typeof(T).Name, static () => new T());

    /// <summary>A member of a family: the family's class, made with this member's preset.</summary>
    public ComponentRegistry Register<[DynamicallyAccessedMembers(Component.SceneMembers)] T>(string name, Func<T> factory) where T : Component
    {
        if (_byName.TryGetValue(name, out var existing))
            throw new InvalidOperationException($"component name \"{name}\" is taken by {existing.Type.FullName}");
        _byName[name] = new Entry(name, typeof(T), factory);
        _firstNames.TryAdd(typeof(T), name);
        return this;
    }

    public Entry? Find(string name) => _byName.GetValueOrDefault(name);

    /// <summary>The name a component made in code goes by: the first name its class was registered under.</summary>
    public string NameOf(Type type) => _firstNames.GetValueOrDefault(type, type.Name);

    public IEnumerable<string> Names => _byName.Keys;
}
