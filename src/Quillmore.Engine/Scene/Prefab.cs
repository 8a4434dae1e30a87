namespace Quillmore.Engine.Scene;

/// <summary>An object template: builds a fresh object tree in a scene.</summary>
public sealed class Prefab
{
    private readonly Func<GameScene, GameObject> _build;

    /// <param name="reused">
    /// Whether destroyed objects of this template are kept and handed out again: for things made and
    /// thrown away all through a game, so that a game running on makes no garbage. Its behaviours must
    /// set themselves up in Start (which runs again for each new life), not only in Awake.
    /// </param>
    public Prefab(string path, Func<GameScene, GameObject> build, bool reused = false)
    {
        Path = path;
        _build = build;
        Reused = reused;
    }

    public string Path { get; }

    public bool Reused { get; }

    /// <summary>Destroyed objects waiting for their next life.</summary>
    internal Stack<GameObject> Parked { get; } = new();

    internal GameObject Build(GameScene scene) => _build(scene);
}
