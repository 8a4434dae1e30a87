namespace Quillmore.Game.Services.Ads;

/// <summary>What a rewarded advertisement pays, as the network reports it (the game does not read it).</summary>
public sealed class RewardEventArgs : EventArgs
{
    public RewardEventArgs(string type, double amount)
    {
        Type = type;
        Amount = amount;
    }

    public string Type { get; }
    public double Amount { get; }
}
