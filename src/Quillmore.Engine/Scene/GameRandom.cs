using System.Numerics;

namespace Quillmore.Engine.Scene;

/// <summary>
/// Uniform random numbers from one seeded source, so a seed replays a run. It is the subtractive
/// generator that .NET's seeded <see cref="Random"/> uses, written out so that its whole state can be
/// read and put back: a ride's record starts its numbers exactly where the ride found them.
/// </summary>
public sealed class GameRandom
{
    public const int StateLength = 56;

    private const int Big = int.MaxValue;
    private const int SeedMix = 161803398;

    private readonly int[] _state = new int[StateLength];
    private int _next;
    private int _nextP;

    public GameRandom(int seed)
    {
        int subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        int mj = SeedMix - subtraction;
        _state[55] = mj;
        int mk = 1;
        int ii = 0;
        for (int i = 1; i < 55; i++)
        {
            if ((ii += 21) >= 55)
            {
                ii -= 55;
            }

            _state[ii] = mk;
            mk = mj - mk;
            if (mk < 0)
            {
                mk += Big;
            }

            mj = _state[ii];
        }

        for (int k = 1; k < 5; k++)
        {
            for (int i = 1; i < 56; i++)
            {
                int n = i + 30;
                if (n >= 55)
                {
                    n -= 55;
                }

                _state[i] -= _state[1 + n];
                if (_state[i] < 0)
                {
                    _state[i] += Big;
                }
            }
        }

        _next = 0;
        _nextP = 21;
    }

    /// <summary>An integer in [minInclusive, maxExclusive).</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minInclusive, maxExclusive);
        long range = (long)maxExclusive - minInclusive;
        if (range <= int.MaxValue)
        {
            return (int)(Sample() * range) + minInclusive;
        }

        // Past int.MaxValue one sample has too few bits; a second one widens it, as .NET does.
        int result = NextSample();
        if (NextSample() % 2 == 0)
        {
            result = -result;
        }

        double wide = (result + (double)(int.MaxValue - 1)) / (2.0 * int.MaxValue - 1);
        return (int)((long)(wide * range) + minInclusive);
    }

    /// <summary>A float in [0, 1).</summary>
    public float Value() => (float)Sample();

    public Vector2 InsideUnitCircle()
    {
        float angle = Value() * 2f * MathF.PI;
        float radius = MathF.Sqrt(Value());
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }

    /// <summary>The whole state: where the numbers stand now.</summary>
    public RandomState Save() => new([.. _state], _next, _nextP);

    /// <summary>Goes on from a saved state, as if the numbers since had never been drawn.</summary>
    public void Restore(RandomState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (state.Table.Count != StateLength || state.Next is < 0 or >= StateLength || state.NextP is < 0 or >= StateLength)
        {
            throw new ArgumentException("not a state of this generator", nameof(state));
        }

        for (int i = 0; i < StateLength; i++)
        {
            _state[i] = state.Table[i];
        }

        _next = state.Next;
        _nextP = state.NextP;
    }

    private double Sample() => NextSample() * (1.0 / Big);

    private int NextSample()
    {
        int next = _next + 1 >= StateLength ? 1 : _next + 1;
        int nextP = _nextP + 1 >= StateLength ? 1 : _nextP + 1;
        int value = _state[next] - _state[nextP];
        if (value == Big)
        {
            value--;
        }

        if (value < 0)
        {
            value += Big;
        }

        _state[next] = value;
        _next = next;
        _nextP = nextP;
        return value;
    }
}
