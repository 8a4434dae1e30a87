namespace Quillmore.Game.Replays;

/// <summary>
/// Everything needed to ride a ride again exactly, and what it came to: the rules it was ridden by, when,
/// on which bike and helmet, how the world stood at its start, the steering of every frame, the frame
/// the continue came before (if one was taken), its length in frames (to the last game over) and its outcome.
/// </summary>
public sealed record RideRecord(
    int RulesVersion,
    DateTime Date,
    RecordedBike Bike,
    int Helmet,
    RideStart Start,
    SteeringTrack Steering,
    int? ContinueAt,
    int Length,
    RideOutcome Outcome)
{
    /// <summary>The score the ride made: whole seconds.</summary>
    public int Score => (int)Outcome.Seconds;
}
