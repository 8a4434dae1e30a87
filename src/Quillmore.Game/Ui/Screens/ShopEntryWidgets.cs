using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Ui.Screens;

/// <summary>One entry of the shop's list: its frame, picture, badge, equipped mark and selection frame.</summary>
public sealed record ShopEntryWidgets(GameObject Root, UiImage Frame, UiImage Picture, UiImage Badge, GameObject Equipped, UiImage Selection);
