namespace Quillmore.Desktop.Audio;

/// <summary>The oscillator shapes the synthesiser knows.</summary>
public enum Waveform
{
    Sine,
    Square,
    Pulse,
    Triangle,
    Saw,
}
