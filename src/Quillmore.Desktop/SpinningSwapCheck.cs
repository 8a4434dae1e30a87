namespace Quillmore.Desktop;

/// <summary>Sums the first frames' swaps: long ones that keep the thread busy are a spinning vsync.</summary>
internal sealed class SpinningSwapCheck
{
    private const int Frames = 60;
    private const double LongSwap = 0.004;
    private const double BusyShare = 0.7;
    private int _frames;
    private double _wall;
    private double _cpu;

    public bool Spinning { get; private set; }

    public void Add(double wall, double cpu)
    {
        // The first frames paint the atlas and are not typical.
        if (++_frames <= 10 || _frames > 10 + Frames)
        {
            return;
        }

        _wall += wall;
        _cpu += cpu;
        if (_frames == 10 + Frames)
        {
            Spinning = _wall / Frames > LongSwap && _cpu > _wall * BusyShare;
        }
    }
}
