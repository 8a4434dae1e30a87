/*
 * Checks that the names the game uses for art and sound are known to the code that draws and plays
 * them. One test asks the recipe books about each listed name, another packs the world's stills
 * into a single atlas page at a given window height, and the last plays a short session and
 * compares the names found in the scene with the shared lists. Collect serves that last test,
 * walking each root object and filling two lists that its caller owns.
 */
using Quillmore.Desktop.Audio;
using Quillmore.Desktop.Rendering.Batching;
using Quillmore.Desktop.Rendering.Bikes;
using Quillmore.Desktop.Rendering.Recipes;
using Quillmore.Desktop.Rendering.World;
using Quillmore.Engine.Animation;
using Quillmore.Engine.Scene;
using Quillmore.Engine.Widgets;
using Quillmore.Game.Art;
using Quillmore.Game.Ui;
using Quillmore.Game.World;
using Quillmore.Tests.Support;

namespace Quillmore.Tests.Ui;

/// <summary>The game and the front end share one list of picture, skeleton and sound names, and every name is drawn or heard.</summary>
public sealed class ArtNamesTests
{
    /// <summary>
    /// Both values of the gold flag, so each rider skin is looked up once without it and once with
    /// it.
    /// </summary>
    private static readonly bool[] Heads = [false, true];

    [Fact]
    public void Every_picture_skeleton_skin_and_clip_has_a_drawing_or_a_sound()
    {
        Assert.All(Sprites.All, name => Assert.True(PictureBook.Knows(name), $"no drawing for picture \"{name}\""));
        Assert.All(Skeletons.All, name => Assert.True(SkeletonPainter.Knows(name), $"no drawing for skeleton \"{name}\""));
        Assert.Equal(Skeletons.RiderSkinCount, BikeLooks.Count);
        // Looks that compare equal collapse in Distinct and lower the count, so two skins cannot
        // share one look.
        Assert.Equal(BikeLooks.Count, Enumerable.Range(0, BikeLooks.Count).Select(BikeLooks.At).Distinct().Count());
        Assert.All(Sounds.Clips, name => Assert.True(ClipRecipes.Knows(name), $"no sound for clip \"{name}\""));
    }

    // A full HD window either way up: its height sets how finely the world's stills are painted.
    [Theory]
    [InlineData(1080f, 0.5f)]
    [InlineData(1920f, 0.75f)]
    public void Every_world_picture_and_skeleton_look_gets_atlas_stills_that_fit_one_page_at_full_hd(float windowHeight, float share)
    {
        var stills = AtlasWarmUp.WorldStills().ToList();
        string[] world =
        [
            .. RoadObjectKinds.All.Select(kind => kind.Picture), Sprites.WorldMineLight, .. RoadObjectKinds.PowerUps.Select(kind => kind.Aura!),
            Skeletons.Enemy, Skeletons.Enemy2, Skeletons.Smoke, Skeletons.Bomb,
        ];
        // The count must match exactly: a still missing for one frame fails, and so does one
        // listed twice.
        Assert.All(world, name => Assert.Equal(PictureBook.Get(name).Frames, stills.Count(s => s.Name == name)));
        Assert.All(Skeletons.RiderSkins, skin => Assert.All(Heads, gold =>
            Assert.Equal(RiderStills.Leans, stills.Count(s => s.Name == RiderStills.NameFor(skin, gold)))));
        Assert.Equal(Skeletons.RiderSkinCount * 2, RiderStills.AllNames.Distinct().Count());

        // Packed as the atlas packs them, with room to spare for the canvas and text.
        (int pageWidth, int pageHeight) = PictureAtlas.PageFor(windowHeight);
        var packer = new GuillotinePacker(pageWidth, pageHeight);
        float texelsPerUnit = WorldPainter.TexelsPerUnitFor(windowHeight);
        int id = 0;
        // Largest first, while the page is still in big pieces; the small squares then fit into
        // what is left over.
        foreach ((string name, _, float box) in stills.OrderByDescending(s => s.Box))
        {
            PictureRecipe recipe = PictureBook.Get(name);
            // Bleed is added on both sides before scaling, and the side is rounded up so no part
            // of a texel is lost. A box of 100 with a bleed of 5, at 2 texels per unit and
            // resolution 1, gives 110 * 2 + 4 = 224.
            int side = (int)MathF.Ceiling((box + 2f * recipe.Bleed(box, box)) * texelsPerUnit * recipe.Resolution) + 4;
            Assert.True(packer.TryPlace(id++, side, side, out _, out _), $"no room for {name}");
        }

        // Fitting is not enough: the area used must also stay under the given share of the page,
        // half of it in the first case.
        Assert.True(packer.Used < pageWidth * (long)pageHeight * share, $"world stills take {packer.Used / (pageWidth * (double)pageHeight):P0} of the atlas");
    }

    [Fact]
    public void Every_name_the_scene_shows_is_on_the_shared_list()
    {
        using var game = new TestGame();
        game.PastIntro().Press("shopUIOpen").Seconds(0.2).Press("closeByBackbutton").Press("gameStart").Seconds(1);
        // Made by hand, so its names are checked whether or not the ride has shown one by now.
        game.Scene.Instantiate("UI/EffCoin", System.Numerics.Vector3.Zero);

        var pictures = new List<string>();
        var skeletons = new List<string>();
        foreach (GameObject root in game.Scene.Roots)
        {
            Collect(root, pictures, skeletons);
        }

        // Assert.All passes on an empty list, so a walk that found no pictures has to fail here.
        Assert.NotEmpty(pictures);
        Assert.All(pictures, name => Assert.Contains(name, Sprites.All));
        Assert.All(skeletons, name => Assert.Contains(name, Skeletons.All));
    }

    /// <summary>
    /// Goes depth first and does not look at ActiveSelf, so names on hidden objects are collected
    /// too.
    /// </summary>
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
            // Takes the animation's whole list of frames, not just the one showing at this moment.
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
