namespace Quillmore.Desktop.Rendering.Bikes;

/// <summary>How a bike is posed this frame, worked out from its current animation.</summary>
public struct BikePose
{
    /// <summary>-1 leaning fully left .. 1 fully right.</summary>
    public float Lean { get; set; }

    /// <summary>Scale wobble of the idle engine bob.</summary>
    public float Bob { get; set; }

    /// <summary>0..1 red flash of a hit.</summary>
    public float Flash { get; set; }

    /// <summary>0..1 how dark a crashed bike has turned.</summary>
    public float Darken { get; set; }

    /// <summary>Degrees of a crash spin.</summary>
    public float Spin { get; set; }

    /// <summary>0..1 how far the rider has been thrown off.</summary>
    public float Thrown { get; set; }
}
