namespace Quillmore.Engine.Widgets;

/// <summary>The outline of a control, which the keyboard's focus follows.</summary>
public enum ControlShape
{
    Box,
    Round,
}
