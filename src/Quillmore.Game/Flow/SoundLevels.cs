using Quillmore.Engine.Audio;
using Quillmore.Game.Settings;

namespace Quillmore.Game.Flow;

/// <summary>
/// The music and effects volumes of the settings, applied to the sound at once, also to what is
/// playing. The sound switch stays above them: off, nothing plays whatever the volumes.
/// </summary>
public static class SoundLevels
{
    /// <summary>Sets the volumes now and again at every change of the settings.</summary>
    public static void Follow(IAudioOut audio, PlayerSettings settings)
    {
        ArgumentNullException.ThrowIfNull(audio);
        ArgumentNullException.ThrowIfNull(settings);
        Apply(audio, settings);
        settings.Changed += () => Apply(audio, settings);
    }

    private static void Apply(IAudioOut audio, PlayerSettings settings) =>
        audio.SetVolumes(settings.Music / (float)PlayerSettings.VolumeMax, settings.Effects / (float)PlayerSettings.VolumeMax);
}
