/*
 * Keeps one template per path; Register must run before Load asks for that path, or Load throws.
 */
namespace Quillmore.Engine.Scene;

/// <summary>Object templates by resource path ("Prefab/Gold").</summary>
public sealed class PrefabLibrary
{
    private readonly Dictionary<string, Prefab> _prefabs = new(StringComparer.Ordinal);

    public Prefab Register(string path, Func<GameScene, GameObject> build, bool reused = false)
    {
        var prefab = new Prefab(path, build, reused);
        // A path registered again gets the new template, whose own parked stack starts empty.
        _prefabs[path] = prefab;
        return prefab;
    }

    public Prefab Load(string path) =>
        _prefabs.TryGetValue(path, out Prefab? prefab) ? prefab : throw new KeyNotFoundException($"no object template at {path}");
}
