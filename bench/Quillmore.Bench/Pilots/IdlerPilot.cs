using Quillmore.Game.Flow;

namespace Quillmore.Bench.Pilots;

/// <summary>Touches nothing: the bike rides straight on.</summary>
public sealed class IdlerPilot : IPilot
{
    public string Name => "idler";

    public int Steer(QuillmoreGame game) => 0;
}
