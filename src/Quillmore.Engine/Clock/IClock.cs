namespace Quillmore.Engine.Clock;

/// <summary>Local date and time as the game reads it.</summary>
public interface IClock
{
    DateTime Now { get; }
}
