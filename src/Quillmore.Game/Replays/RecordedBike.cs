namespace Quillmore.Game.Replays;

/// <summary>The bike a ride was ridden on, with the numbers of it that decide a ride, as they were then.</summary>
public readonly record struct RecordedBike(int Index, int Hearts, int GoldPerCoin, int MagnetSeconds, int StarSeconds);
