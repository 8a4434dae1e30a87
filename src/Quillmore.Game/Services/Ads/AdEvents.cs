namespace Quillmore.Game.Services.Ads;

/// <summary>A network's failure text, as its failed-to-load and failed-to-show events carry it.</summary>
public sealed class AdErrorEventArgs : EventArgs
{
    public AdErrorEventArgs(string message) => Message = message;

    public string Message { get; }
}

/// <summary>What a rewarded advertisement pays, as the network reports it (the game does not read it).</summary>
public sealed class Reward : EventArgs
{
    public Reward(string type, double amount)
    {
        Type = type;
        Amount = amount;
    }

    public string Type { get; }
    public double Amount { get; }
}
