using Quillmore.Desktop.Audio;
using Quillmore.Desktop.Rendering;
using Quillmore.Engine.Animation;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Ui;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Ui;

/// <summary>The game and the front end share one list of picture, skeleton and sound names, and every name is drawn or heard.</summary>
public sealed class ArtNamesTests
{
    [Fact]
    public void Every_picture_skeleton_skin_and_clip_has_a_drawing_or_a_sound()
    {
        Assert.All(Sprites.All, name => Assert.True(SpritePainter.Knows(name), $"no drawing for picture \"{name}\""));
        Assert.All(Skeletons.All, name => Assert.True(SkeletonPainter.Knows(name), $"no drawing for skeleton \"{name}\""));
        Assert.Equal(Skeletons.RiderSkinCount, BikeLooks.Count);
        Assert.Equal(BikeLooks.Count, Enumerable.Range(0, BikeLooks.Count).Select(BikeLooks.At).Distinct().Count());
        Assert.All(Sounds.Clips, name => Assert.True(ClipRecipes.Knows(name), $"no sound for clip \"{name}\""));
    }

    [Fact]
    public void Every_name_the_scene_shows_is_on_the_shared_list()
    {
        using var game = new TestGame();
        game.PastIntro().Press("shopUIOpen").Seconds(0.2).Press("closeByBackbutton").Press("gameStart").Seconds(1);
        game.Scene.Instantiate("UI/EffCoin", System.Numerics.Vector3.Zero);

        var pictures = new List<string>();
        var skeletons = new List<string>();
        foreach (GameObject root in game.Scene.Roots)
        {
            Collect(root, pictures, skeletons);
        }

        Assert.NotEmpty(pictures);
        Assert.All(pictures, name => Assert.Contains(name, Sprites.All));
        Assert.All(skeletons, name => Assert.Contains(name, Skeletons.All));
    }

    private static void Collect(GameObject node, List<string> pictures, List<string> skeletons)
    {
        if (node.GetComponent<UiImage>() is { } image)
        {
            pictures.Add(image.Sprite);
        }

        if (node.GetComponent<SpriteRenderer>() is { } sprite)
        {
            pictures.Add(sprite.Sprite);
        }

        if (node.GetComponent<ImageAnimation>() is { } animation)
        {
            pictures.AddRange(animation.Sprites);
        }

        if (node.GetComponent<SkeletonAnimation>() is { } skeleton)
        {
            skeletons.Add(skeleton.Data.Name);
        }

        foreach (GameObject child in node.Children)
        {
            Collect(child, pictures, skeletons);
        }
    }
}
