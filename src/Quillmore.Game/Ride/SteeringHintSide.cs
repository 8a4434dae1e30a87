using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Ride;

/// <summary>One side of the first-ride hint: its card, the way it steers, and what to hold for it.</summary>
public sealed record SteeringHintSide(UiImage Card, Label Caption, Label Keys);
