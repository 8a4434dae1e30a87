using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Rewards;

/// <summary>The daily popup's parts the reward writes to: one cover and one amount label per day, in day order.</summary>
public sealed record DailyRewardWidgets(IReadOnlyList<UiImage> Covers, IReadOnlyList<Label> Amounts);
