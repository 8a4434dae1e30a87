/*
 * Compares GameRandom draw by draw with System.Random on the same seed, then uses CsCheck to try
 * random seeds and positions for saving and restoring. Both tests depend on each draw moving the
 * generator on by exactly the right amount.
 */
using CsCheck;
using Quillmore.Engine.Scene;

namespace Quillmore.Tests.Engine;

/// <summary>
/// The game's random numbers are .NET's seeded ones, so every recorded session plays as it did; and
/// a saved state goes on exactly where the numbers stood.
/// </summary>
public sealed class GameRandomTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(11)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    [InlineData(161803398)]
    public void The_numbers_are_those_of_a_seeded_dotnet_random(int seed)
    {
        var ours = new GameRandom(seed);
        var theirs = new Random(seed);
        for (int i = 0; i < 2000; i++)
        {
            // The kinds of draw are interleaved on one sequence, so a draw that used up too many
            // or too few numbers would upset the ones after it.
            switch (i % 4)
            {
                case 0:
                    Assert.Equal(theirs.Next(0, 4), ours.Range(0, 4));
                    break;
                case 1:
                    Assert.Equal((float)theirs.NextDouble(), ours.Value());
                    break;
                case 2:
                    // This range is wider than int.MaxValue, which .NET's seeded generator handles
                    // by a separate route from narrow ranges.
                    Assert.Equal(theirs.Next(-1000, int.MaxValue), ours.Range(-1000, int.MaxValue));
                    break;
                default:
                    Assert.Equal(theirs.Next(int.MinValue, int.MaxValue), ours.Range(int.MinValue, int.MaxValue));
                    break;
            }
        }
    }

    [Fact]
    public void A_saved_state_goes_on_as_the_numbers_would_have()
    {
        Gen.Select(Gen.Int, Gen.Int[0, 500]).Sample((seed, drawn) =>
        {
            var random = new GameRandom(seed);
            for (int i = 0; i < drawn; i++)
            {
                random.Value();
            }

            RandomState saved = random.Save();
            // Drawn after the save, so the saved state must not move along with the generator.
            float[] next = [.. Enumerable.Range(0, 20).Select(_ => random.Value())];
            // The XOR always gives a different seed, so matching numbers must come from the
            // restored state.
            var other = new GameRandom(seed ^ 0x5555);
            other.Restore(saved);
            Assert.Equal(next, Enumerable.Range(0, 20).Select(_ => other.Value()));
        });
    }
}
