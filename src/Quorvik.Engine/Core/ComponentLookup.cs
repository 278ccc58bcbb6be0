namespace Quorvik.Engine.Core;

/// <summary>
/// A component of some object, looked up once and again only when the object is another one or has
/// gained components (an object's components are only ever added to while it lives), for passes that
/// ask the same object for the same kind every frame.
/// </summary>
internal struct ComponentLookup<T> where T : class
{
    private SceneObject? _of;
    private int _count;
    private T? _found;

    public T? On(SceneObject? obj)
    {
        if (obj == null) return null;
        if (obj != _of || obj.ComponentCount != _count)
        {
            _found = obj.GetComponent<T>();
            _of = obj;
            _count = obj.ComponentCount;
        }
        return _found;
    }
}
