using Quillmore.Game.Economy;
using Quillmore.Game.Services;

namespace Quillmore.Game.Replays;

/// <summary>What a replay's own scene is built from besides the record: the catalogue and the shipped settings.</summary>
public sealed record ReplaySetup(Catalogue Catalogue, GameSettings Settings);
