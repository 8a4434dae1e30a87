using Quillmore.Engine.Animation;
using Quillmore.Game.Art;
using Quillmore.Game.Economy;

namespace Quillmore.Game.Rider;

/// <summary>The rider's skin (one per bike) and its head: the plain one, or the gold helmet when worn.</summary>
public sealed class RiderLooks
{
    /// <summary>Skin per bike index: the shop order is not the order the skins were drawn in.</summary>
    private static readonly string[] SkinOfBike =
    [
        "bike1", "bike7", "bike2", "bike3", "bike6", "bike4", "bike8", "bike9",
        "bike10", "bike5", "bike16", "bike12", "bike13", "bike14", "bike11", "bike15",
        "bike17", "bike18",
    ];

    private readonly SkeletonAnimation _skeleton;
    private readonly Progress _progress;

    public RiderLooks(SkeletonAnimation skeleton, Progress progress)
    {
        _skeleton = skeleton;
        _progress = progress;
    }

    public static IReadOnlyList<string> Skins => SkinOfBike;

    /// <summary>Bikes past the last skin keep the look they have.</summary>
    public void SelectSkin(int bikeIndex)
    {
        if (bikeIndex >= 0 && bikeIndex < SkinOfBike.Length)
        {
            _skeleton.SetSkin(SkinOfBike[bikeIndex]);
        }
    }

    public void UpdateHelmet() =>
        _skeleton.SetAttachment(Skeletons.HeadSlot, _progress.WearsGoldHelmet ? Skeletons.GoldHelmet : Skeletons.PlainHead);
}
