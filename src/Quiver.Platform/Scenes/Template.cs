namespace Quiver.Platform.Scenes;

/// <summary>
/// A named factory that builds a detached object tree with its components and values. Creating an object
/// "from a template" calls the factory; the tree only comes to life when it is placed in a running scene.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> _factory;
    private GameObject? _prototype;

    public Template(string name, Func<GameObject> factory)
    {
        Name = name;
        _factory = factory;
    }

    public string Name { get; }

    /// <summary>Builds a new detached copy.</summary>
    public GameObject Build()
    {
        var root = _factory();
        if (root.Scene is not null)
        {
            throw new InvalidOperationException($"Template '{Name}' must build a detached object, but it returned one that is already in a scene.");
        }

        return root;
    }

    /// <summary>
    /// One detached copy kept for reading the template's values (a bow's stats, an outfit's name) without
    /// placing anything in a scene. It never runs a hook; never modify it.
    /// </summary>
    public GameObject Prototype => _prototype ??= Build();

    /// <summary>A component of the <see cref="Prototype"/>, for reading template values.</summary>
    public T? GetComponent<T>()
        where T : class => Prototype.GetComponent<T>();

    public override string ToString() => Name;
}
