namespace Quillmore.Desktop.Audio;

/// <summary>A resonant band-pass (state-variable filter) that shapes a buzzy source into vowel sounds.</summary>
public sealed class Formant
{
    private const float Damping = 0.18f;
    private float _low;
    private float _band;

    public float Process(float input, float centreHz)
    {
        float f = 2f * MathF.Sin(MathF.PI * MathF.Min(centreHz, Synth.SampleRate / 6f) / Synth.SampleRate);
        _low += f * _band;
        float high = input - _low - Damping * _band;
        _band += f * high;
        return _band;
    }
}
