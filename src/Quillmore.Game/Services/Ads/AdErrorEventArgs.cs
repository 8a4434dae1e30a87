namespace Quillmore.Game.Services.Ads;

/// <summary>A network's failure text, as its failed-to-load and failed-to-show events carry it.</summary>
public sealed class AdErrorEventArgs : EventArgs
{
    public AdErrorEventArgs(string message) => Message = message;

    public string Message { get; }
}
