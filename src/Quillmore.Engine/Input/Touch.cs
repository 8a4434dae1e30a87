using System.Numerics;

namespace Quillmore.Engine.Input;

/// <summary>One finger on the screen this frame, at a window position in pixels.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position);
