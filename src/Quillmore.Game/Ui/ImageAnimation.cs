using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;

namespace Quillmore.Game.Ui;

/// <summary>Plays a sequence of sprites on the image of its own object, one every few rendered frames.</summary>
public sealed class ImageAnimation : Behaviour
{
    private readonly string[] _sprites;
    private readonly int _framesPerSprite;
    private readonly bool _loop;
    private readonly bool _destroyOnEnd;
    private readonly UiImage _image;
    private int _index;
    private int _frame;

    public ImageAnimation(UiImage image, IReadOnlyList<string> sprites, int framesPerSprite = 6, bool loop = true, bool destroyOnEnd = false)
    {
        _image = image;
        _sprites = [.. sprites];
        _framesPerSprite = framesPerSprite;
        _loop = loop;
        _destroyOnEnd = destroyOnEnd;
    }

    public IReadOnlyList<string> Sprites => _sprites;

    public override void Update()
    {
        if (!_loop && _index == _sprites.Length)
        {
            return;
        }

        _frame += 1;
        if (_frame < _framesPerSprite)
        {
            return;
        }

        _image.Sprite = _sprites[_index];
        _frame = 0;
        _index += 1;
        if (_index >= _sprites.Length)
        {
            if (_loop)
            {
                _index = 0;
            }

            // Also when looping: a looping animation that destroys itself plays once.
            if (_destroyOnEnd)
            {
                Scene.Destroy(GameObject);
            }
        }
    }
}
