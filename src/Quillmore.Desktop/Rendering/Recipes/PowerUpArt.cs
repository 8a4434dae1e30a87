using Raylib_cs;

namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>
/// How one power-up looks: its icon (beside the countdown, in the shop, and on the road floating on
/// a disc over a glow of its colour) and its aura around the bike, which loops every
/// <see cref="AuraCycleSeconds"/> and needs <see cref="AuraBleed"/> of room beyond its box.
/// </summary>
public sealed record PowerUpArt(Action<Pen, float> Icon, Color Glow, Action<Pen, float, float> Aura, float AuraCycleSeconds, float AuraBleed);
