using Quillmore.Game.Economy;
using Quillmore.Game.Ride;
using Quillmore.Game.Rider;
using Quillmore.Game.Rewards;
using Quillmore.Game.Services.Ads;
using Quillmore.Game.Services.Analytics;
using Quillmore.Game.Services.Notifications;

namespace Quillmore.Game.Flow;

/// <summary>The parts the start-up sequence and the frame touch.</summary>
public sealed record GameParts(
    ScreenFlow Screens,
    RidePhase Phase,
    RideSession Ride,
    Progress Progress,
    Purse Purse,
    Scoreboard Scoreboard,
    BikeChoice Bikes,
    Player Rider,
    OfflineClock OfflineClock,
    DailyReward DailyReward,
    ReminderPlanner Reminders,
    AdvertOffers Adverts,
    AttributionStart Attribution,
    Music Music);
