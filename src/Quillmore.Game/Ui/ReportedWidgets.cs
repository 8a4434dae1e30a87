using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Ui;

/// <summary>
/// The screens' objects and labels that a run's <c>state</c> line reports, by the names it reports
/// them under. Screens add theirs as they are built; the state line decides the order.
/// </summary>
public sealed class ReportedWidgets
{
    private readonly Dictionary<string, GameObject> _objects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Label> _labels = new(StringComparer.Ordinal);

    public GameObject Add(GameObject shown) => Add(shown.Name, shown);

    public GameObject Add(string name, GameObject shown)
    {
        _objects.Add(name, shown);
        return shown;
    }

    public Label Add(Label label) => Add(label.GameObject.Name, label);

    public Label Add(string name, Label label)
    {
        _labels.Add(name, label);
        return label;
    }

    public GameObject Widget(string name) =>
        _objects.TryGetValue(name, out GameObject? found) ? found : throw new KeyNotFoundException($"no reported object {name}");

    public Label Label(string name) =>
        _labels.TryGetValue(name, out Label? found) ? found : throw new KeyNotFoundException($"no reported label {name}");
}
