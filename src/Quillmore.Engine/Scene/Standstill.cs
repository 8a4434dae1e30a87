using Quillmore.Engine.Audio;
using Quillmore.Engine.Input;

namespace Quillmore.Engine.Scene;

/// <summary>
/// Whether the scene stands still, and why: the application is in the background, or the scene is
/// held (an advertisement is up over the game). Standing still mutes the sound and lets go of what
/// was held down; coming back unmutes it.
/// </summary>
internal sealed class Standstill
{
    private readonly IAudioOut _audio;
    private readonly InputState _input;
    private bool _inBackground;
    private bool _held;

    public Standstill(IAudioOut audio, InputState input)
    {
        _audio = audio;
        _input = input;
    }

    public bool IsStill => _inBackground || _held;

    /// <summary>The application goes to the background or comes back; false when it already was there.</summary>
    public bool SetInBackground(bool inBackground)
    {
        if (inBackground == _inBackground)
        {
            return false;
        }

        bool was = IsStill;
        _inBackground = inBackground;
        Apply(was);
        return true;
    }

    public void SetHeld(bool held)
    {
        if (held == _held)
        {
            return;
        }

        bool was = IsStill;
        _held = held;
        Apply(was);
    }

    private void Apply(bool wasStill)
    {
        if (IsStill == wasStill)
        {
            return;
        }

        _audio.SetMuted(IsStill);
        if (IsStill)
        {
            _input.ReleaseAll();
        }
    }
}
