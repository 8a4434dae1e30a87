using Quillmore.Engine.Audio;
using Quillmore.Engine.Input;

namespace Quillmore.Engine.Scene;

/// <summary>
/// Whether the scene stands still, and why: the application is in the background, the scene is held
/// (an advertisement is up over the game), or it is set aside (another scene plays in its place).
/// Standing still lets go of what was held down; the background and a hold also mute the sound,
/// while a scene set aside leaves it on for the one playing in its place.
/// </summary>
internal sealed class Standstill
{
    private readonly IAudioOut _audio;
    private readonly InputState _input;
    private bool _inBackground;
    private bool _held;
    private bool _aside;

    public Standstill(IAudioOut audio, InputState input)
    {
        _audio = audio;
        _input = input;
    }

    public bool IsStill => _inBackground || _held || _aside;

    private bool IsMuted => _inBackground || _held;

    /// <summary>The application goes to the background or comes back; false when it already was there.</summary>
    public bool SetInBackground(bool inBackground)
    {
        if (inBackground == _inBackground)
        {
            return false;
        }

        (bool wasStill, bool wasMuted) = (IsStill, IsMuted);
        _inBackground = inBackground;
        Apply(wasStill, wasMuted);
        return true;
    }

    public void SetHeld(bool held)
    {
        if (held != _held)
        {
            (bool wasStill, bool wasMuted) = (IsStill, IsMuted);
            _held = held;
            Apply(wasStill, wasMuted);
        }
    }

    public void SetAside(bool aside)
    {
        if (aside != _aside)
        {
            (bool wasStill, bool wasMuted) = (IsStill, IsMuted);
            _aside = aside;
            Apply(wasStill, wasMuted);
        }
    }

    private void Apply(bool wasStill, bool wasMuted)
    {
        if (IsMuted != wasMuted)
        {
            _audio.SetMuted(IsMuted);
        }

        if (IsStill && !wasStill)
        {
            _input.ReleaseAll();
        }
    }
}
