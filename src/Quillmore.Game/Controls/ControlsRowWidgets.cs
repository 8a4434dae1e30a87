namespace Quillmore.Game.Controls;

/// <summary>One action's row on the controls screen: its two key slots and its pad slot.</summary>
public sealed record ControlsRowWidgets(GameAction Action, ControlSlot Key, ControlSlot SecondKey, ControlSlot Pad);
