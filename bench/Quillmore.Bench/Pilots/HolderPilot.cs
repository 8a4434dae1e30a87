using Quillmore.Game.Flow;

namespace Quillmore.Bench.Pilots;

/// <summary>Holds the left key from the first frame to the last: the bike rides a tight circle.</summary>
public sealed class HolderPilot : IPilot
{
    public string Name => "holder";

    public int Steer(QuillmoreGame game) => -1;
}
