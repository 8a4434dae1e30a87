namespace Quillmore.Engine.Scene;

/// <summary>An object template: builds a fresh object tree in a scene.</summary>
public sealed class Prefab
{
    private readonly Func<GameScene, GameObject> _build;

    public Prefab(string path, Func<GameScene, GameObject> build)
    {
        Path = path;
        _build = build;
    }

    public string Path { get; }

    internal GameObject Build(GameScene scene) => _build(scene);
}
