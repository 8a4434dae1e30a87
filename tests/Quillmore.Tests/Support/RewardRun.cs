using Quillmore.Engine.Storage;

namespace Quillmore.Tests.Support;

/// <summary>
/// One reward played through in real time, to be killed at any frame of it: the save it starts from,
/// the play before the reward (run at full speed), the steps of the reward itself (by seconds into the
/// paced part), and the saved values as they must be found afterwards: as before it, or as after it.
/// </summary>
/// <param name="Name">How the test and the child program name it.</param>
/// <param name="Saved">The progress an earlier launch left.</param>
/// <param name="LeadIn">The play before the reward, at full speed.</param>
/// <param name="Steps">What the player does during the paced part, by seconds into it.</param>
/// <param name="Seconds">How long the paced part lasts.</param>
/// <param name="TakenAt">Seconds into the paced part at which the reward is taken (offered, or collected).</param>
/// <param name="Before">The values that tell, as <c>prefs</c> lists them, before the reward is taken (null: not saved).</param>
/// <param name="After">The same values once the reward is paid.</param>
public sealed record RewardRun(
    string Name,
    Action<IPreferenceStore> Saved,
    Action<TestGame> LeadIn,
    (double At, Action<TestGame> Act)[] Steps,
    double Seconds,
    double TakenAt,
    Dictionary<string, string?> Before,
    Dictionary<string, string?> After)
{
    public const int FramesPerSecond = 60;

    private const string Today = "12/22/2026";
    private const string SixHoursAgo = "12/22/2026 04:00:00";

    public static readonly RewardRun[] All =
    [
        new("daily step 3",
            prefs => Progress(prefs, days: 2, lastDate: "12/21/2026"),
            game => game.Seconds(1.9),
            [(0.85, game => game.Press("CloseDailyReward"))],
            Seconds: 2.0, TakenAt: 0.1,
            Values(gold: "300", days: "2", lastDate: "12/21/2026"),
            Values(gold: "450", days: "3", lastDate: Today)),
        new("daily step 7, the gold helmet",
            prefs => Progress(prefs, days: 6, lastDate: "12/21/2026"),
            game => game.Seconds(1.9),
            [(0.85, game => game.Press("CloseDailyReward"))],
            Seconds: 2.0, TakenAt: 0.1,
            Values(gold: "300", days: "6", lastDate: "12/21/2026"),
            Values(gold: "300", days: "7", lastDate: Today, goldHelmet: "1")),
        new("offline collect",
            prefs => Progress(prefs, days: 1, lastDate: Today, offlineSince: SixHoursAgo),
            game => game.PastIntro().Press("offRewardOpen"),
            [(0.2, game => game.Press("offCollectAction"))],
            Seconds: 1.6, TakenAt: 0.2,
            Values(gold: "300", days: "1", lastDate: Today, offlineSince: SixHoursAgo),
            Values(gold: "372", days: "1", lastDate: Today, offlineSince: "12/22/2026 10:00:02")),
        new("offline collect twice for an advert",
            prefs => Progress(prefs, days: 1, lastDate: Today, offlineSince: SixHoursAgo),
            game => game.PastIntro().Press("offRewardOpen"),
            [(0.1, game => game.Press("offCollectDoubleAction")), (0.2, game => Assert.True(game.Host.Ads.Finish()))],
            Seconds: 1.6, TakenAt: 0.25,
            Values(gold: "300", days: "1", lastDate: Today, offlineSince: SixHoursAgo),
            Values(gold: "444", days: "1", lastDate: Today, offlineSince: "12/22/2026 10:00:02")),
        new("ride collect",
            prefs => Progress(prefs, days: 1, lastDate: Today),
            game => game.PastIntro().Press("gameStart").EatCoins(25).DieAndWait().Seconds(1.1).Press("actionNoThanks").Seconds(0.2),
            [(0.2, game => game.Press("actionCollect"))],
            Seconds: 2.6, TakenAt: 0.2,
            Values(gold: "300", days: "1", lastDate: Today),
            Values(gold: "325", days: "1", lastDate: Today)),
    ];

    public static RewardRun Named(string name) => All.Single(run => run.Name == name);

    private static void Progress(IPreferenceStore prefs, int days, string lastDate, string? offlineSince = null)
    {
        prefs.SetInt("gold", 300);
        prefs.SetInt("DaysRewardCompleted", days);
        prefs.SetString("LastRewardDate", lastDate);
        if (offlineSince is not null)
        {
            prefs.SetString("OffCollectTime", offlineSince);
        }
    }

    // Nothing may stay owed once the next start has paid what it found.
    private static Dictionary<string, string?> Values(string gold, string days, string lastDate, string? offlineSince = null, string? goldHelmet = null)
    {
        var values = new Dictionary<string, string?>(StringComparer.Ordinal)
        {
            ["gold"] = gold,
            ["DaysRewardCompleted"] = days,
            ["LastRewardDate"] = lastDate,
            ["head_102"] = goldHelmet,
            ["DailyRewardOwed"] = null,
            ["OffRewardOwed"] = null,
            ["CollectOwed"] = null,
        };

        // Only where the reward moves it: every start stores it when it is missing.
        if (offlineSince is not null)
        {
            values["OffCollectTime"] = offlineSince;
        }

        return values;
    }
}
