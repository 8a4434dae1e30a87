using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.World;

namespace Quillmore.Game.Rider;

/// <summary>
/// The ride display's power-up countdown: the seconds left in its label, and which power-up they are
/// the seconds of, so the front end shows that power-up's icon beside them.
/// </summary>
public sealed class PowerUpCountdown : Component
{
    public PowerUpCountdown(Label label) => Label = label;

    public Label Label { get; }

    /// <summary>The power-up running while the label counts, or null once it has ended.</summary>
    public RoadObjectKind? Counting { get; set; }

    /// <summary>Scene seconds when the power-up counted ends, so its last second can be shown.</summary>
    public double EndsAt { get; set; }

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }
}
