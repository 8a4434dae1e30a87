/*
 * Awake caches the image, then Update counts frames and swaps the sprite each time the count
 * reaches spritePerFrame, so at 6 the first swap comes on the sixth update.
 */
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Ui;

/// <summary>Plays a sequence of sprites on the image of its own object, one every few rendered frames.</summary>
public sealed class UIImageAnimation : Behaviour
{
    public string[] sprites = [];
    public int spritePerFrame = 6;
    public bool loop = true;
    public bool destroyOnEnd;
    public int index;
    public UiImage image = null!;
    public int frame;

    public override void Awake() => image = GameObject.GetRequired<UiImage>();

    public override void Update()
    {
        // A finished run without loop rests with index one past the last sprite, which must not be
        // read.
        if (!loop && index == sprites.Length)
        {
            return;
        }

        frame += 1;
        if (frame < spritePerFrame)
        {
            return;
        }

        image.Sprite = sprites[index];
        frame = 0;
        index += 1;
        if (index >= sprites.Length)
        {
            if (loop)
            {
                index = 0;
            }

            // Applies after one full pass, even with loop set.
            if (destroyOnEnd)
            {
                Scene.Destroy(GameObject);
            }
        }
    }
}
