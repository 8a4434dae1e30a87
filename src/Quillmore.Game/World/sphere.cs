using System.Numerics;
using Quillmore.Engine.Scene;

namespace Quillmore.Game.World;

// The lower-case name is deliberate: the behaviour is known by exactly this name.
#pragma warning disable CS8981

/// <summary>A ball that rolls steadily to the left.</summary>
public sealed class sphere : Behaviour
{
    public float speed = 1.5f;

    public override void Update() => GameObject.Position += new Vector3(-1f, 0f, 0f) * speed * Time.DeltaTime;
}
#pragma warning restore CS8981
