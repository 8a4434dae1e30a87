using Quillmore.Desktop.Audio;
using Quillmore.Game.Art;

namespace Quillmore.Tests.Desktop;

/// <summary>
/// The ride's sounds must tell apart by ear, even heard together: each is measured as how its energy
/// falls into five bands of pitch at its start, its middle and its tail, and no two may share nearly
/// the same shape.
/// </summary>
public sealed class RideSoundsTests
{
    private static readonly string[] RideSounds = [Sounds.Coin, Sounds.EatItem, Sounds.ItemEnd, Sounds.EnemyNear, Sounds.EnemyBomb, Sounds.Mine];

    // Seconds where the start ends and the tail begins, and the edges between the bands of pitch.
    private static readonly float[] TimeEdges = [0.08f, 0.35f];
    private static readonly float[] BandEdges = [200f, 600f, 1800f, 5000f];

    /// <summary>Shapes this alike (cosine of their angle) would be heard as one sound.</summary>
    private const double SameShape = 0.88;

    public static TheoryData<string, string> Pairs()
    {
        var pairs = new TheoryData<string, string>();
        for (int i = 0; i < RideSounds.Length; i++)
        {
            for (int j = i + 1; j < RideSounds.Length; j++)
            {
                pairs.Add(RideSounds[i], RideSounds[j]);
            }
        }

        return pairs;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Two_ride_sounds_never_share_a_shape(string one, string other)
    {
        double[] a = Shape(one);
        double[] b = Shape(other);
        double cosine = a.Zip(b, (x, y) => x * y).Sum() / Math.Sqrt(a.Sum(x => x * x) * b.Sum(y => y * y));

        Assert.True(cosine < SameShape, $"{one} and {other} sound alike (shapes {cosine:0.000} alike)");
    }

    /// <summary>The share of a clip's energy in each band of pitch over each of three spans of time.</summary>
    private static double[] Shape(string clip)
    {
        short[] pcm = ClipRecipes.Render(clip);
        int bands = BandEdges.Length + 1;
        var energy = new double[3 * bands];
        var below = new float[BandEdges.Length];
        float[] k = [.. BandEdges.Select(hz => 1f - MathF.Exp(-MathF.Tau * hz / Synth.SampleRate))];
        for (int i = 0; i < pcm.Length; i++)
        {
            float x = pcm[i] / (float)short.MaxValue;
            float t = (float)i / Synth.SampleRate;
            int span = t < TimeEdges[0] ? 0 : t < TimeEdges[1] ? 1 : 2;
            float under = 0f;
            for (int band = 0; band < bands; band++)
            {
                // What passes below each edge, less what passed below the one before: the band between them.
                float passed = band < BandEdges.Length ? below[band] += (x - below[band]) * k[band] : x;
                energy[span * bands + band] += (passed - under) * (passed - under);
                under = passed;
            }
        }

        double total = energy.Sum();
        return [.. energy.Select(e => Math.Sqrt(e / total))];
    }
}
