using Quillmore.Game.Flow;

namespace Quillmore.Bench.Pilots;

/// <summary>A way of riding with the two steering keys, decided afresh every frame from what is on the road.</summary>
public interface IPilot
{
    string Name { get; }

    /// <summary>The side to steer this frame: -1 left, +1 right, 0 straight on.</summary>
    int Steer(QuillmoreGame game);
}
