using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Rewards;

/// <summary>The offline popup's labels, badge and controls that the reward writes to.</summary>
public sealed record OfflineRewardWidgets(
    Label Earned,
    Label Level,
    Label PerHour,
    Label Price,
    UiImage MaxBadge,
    UiButton Collect,
    UiButton DoubleCollect,
    UiButton Upgrade);
