namespace Quillmore.Game.Economy;

/// <summary>Arithmetic on saved counters: they stop at the ends of their range instead of wrapping round.</summary>
public static class Counter
{
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);

    public static int Subtract(int value, int amount) => (int)Math.Clamp((long)value - amount, int.MinValue, int.MaxValue);
}
