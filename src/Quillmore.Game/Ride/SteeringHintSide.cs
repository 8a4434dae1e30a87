using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Ride;

/// <summary>One side of the first-ride hint: its card, the way it steers, and what to hold for it.</summary>
public sealed record SteeringHintSide(GameObject Root, UiImage Card, Label Caption, Label Keys);
