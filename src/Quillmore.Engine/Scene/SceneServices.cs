using Quillmore.Engine.Audio;
using Quillmore.Engine.Clock;
using Quillmore.Engine.Logging;

namespace Quillmore.Engine.Scene;

/// <summary>What the host hands a scene: where logs and sound go, the local clock, the random seed.</summary>
public sealed record SceneServices(ILog Log, IAudioOut Audio, LocalClock Clock, GameRandom Random);
