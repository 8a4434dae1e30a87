using Quillmore.Game.Economy;
using Quillmore.Game.Services;
using Quillmore.Game.Settings;

namespace Quillmore.Game.Replays;

/// <summary>
/// What a replay's own scene is built from besides the record: the catalogue, the shipped settings,
/// and the player's look (calm motion holds in a replay too; none given, the defaults).
/// </summary>
public sealed record ReplaySetup(Catalogue Catalogue, GameSettings Settings, ILookSettings? Look = null);
