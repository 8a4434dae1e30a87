using System.Globalization;

namespace Quillmore.Game.Economy;

/// <summary>The keys of saved progress. They are a file format: a renamed key loses a player's progress.</summary>
public static class PrefKeys
{
    public const string Gold = "gold";
    public const string HighScore = "highscore";
    public const string SoundSetting = "SoundSetting";
    public const string SelectBike = "selectBike";
    public const string SelectHelmet = "selectHelmet";
    public const string DaysRewardCompleted = "DaysRewardCompleted";
    public const string LastRewardDate = "LastRewardDate";
    public const string OffCollectTime = "OffCollectTime";
    public const string OffRewardLevel = "OffRewardLevel";
    public const string LocalNotifications = "local_notifications";

    /// <summary>Every key the game keeps in the plain, unprotected store: anything else there is not the game's, and never read.</summary>
    public static readonly IReadOnlyList<string> PlainKeys = [LocalNotifications];

    // What a reward owes between taking it and paying it, stored in the same change as the taking
    // and removed in the same change as the paying: a game killed in between pays it at its next start.

    /// <summary>The daily step (1..7) taken and not yet paid.</summary>
    public const string DailyRewardOwed = "DailyRewardOwed";

    /// <summary>Offline gold collected (the clock restarted) and not yet paid.</summary>
    public const string OffRewardOwed = "OffRewardOwed";

    /// <summary>A ride's gold whose COLLECT was pressed and that is not yet in the total.</summary>
    public const string CollectOwed = "CollectOwed";

    /// <summary>Read once at start-up: no bike index takes this value, so it means "never stored".</summary>
    public const int SelectBikeAbsent = 999;

    public const int BasicHelmet = 101;
    public const int GoldHelmet = 102;
    public const int SoundOn = 1;

    /// <summary>Shop ownership of a bike, by bike number (index + 1).</summary>
    public static string Group(int bikeNumber) => "group_" + bikeNumber.ToString(CultureInfo.InvariantCulture);

    public static string GroupAdCount(int bikeNumber) => Group(bikeNumber) + "_adcount";

    public static string Head(int helmetId) => "head_" + helmetId.ToString(CultureInfo.InvariantCulture);

    /// <summary>Arrow-panel ownership of a bike, by bike index.</summary>
    public static string GoBike(int bikeIndex) => "gobike" + bikeIndex.ToString(CultureInfo.InvariantCulture);
}
