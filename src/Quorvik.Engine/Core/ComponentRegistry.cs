namespace Quorvik.Engine.Core;

/// <summary>
/// The component types a scene file may name, each under its registered name. Only registered types
/// can be created from data, never an arbitrary .NET type.
/// </summary>
public sealed class ComponentRegistry
{
    private readonly Dictionary<string, Type> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, string> _names = [];

    public ComponentRegistry Register<T>(string? name = null) where T : Component, new()
    {
        name ??= typeof(T).Name;
        if (_byName.TryGetValue(name, out var existing) && existing != typeof(T))
            throw new InvalidOperationException($"component name \"{name}\" is taken by {existing.FullName}");
        _byName[name] = typeof(T);
        _names[typeof(T)] = name;
        return this;
    }

    public Type? Find(string name) => _byName.GetValueOrDefault(name);

    public string NameOf(Type type) => _names.GetValueOrDefault(type, type.Name);

    public IEnumerable<string> Names => _byName.Keys;

    public Component Create(Type type) => (Component)Activator.CreateInstance(type)!;
}
