namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>How a canvas picture is put on the screen from its stills.</summary>
public enum CanvasLayout
{
    /// <summary>One still at the size shown.</summary>
    Still,

    /// <summary>A plain fill of its colour from one white texel: at full alpha it hides what lies under it.</summary>
    Flat,

    /// <summary>A panel from one painted model: corners as painted, edges and middle stretched.</summary>
    Sliced,

    /// <summary>A button from a model of its height: ends as painted, the middle stretched across.</summary>
    Capped,

    /// <summary>The countdown ring, its still shown through a sweep.</summary>
    Ring,

    /// <summary>Put together from parts each frame, so it moves by itself: the steering guides, the logo, the title bike.</summary>
    GuideLeft,
    GuideRight,
    Logo,
    TitleBike,
}
