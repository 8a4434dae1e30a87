using Quillmore.Engine.Logging;
using Quillmore.Game.Rider;

namespace Quillmore.Game.Economy;

/// <summary>The bike the next ride uses, with its record, and the rider's look to match.</summary>
public sealed class BikeChoice
{
    private readonly Catalogue _catalogue;
    private readonly Progress _progress;
    private readonly ILog _log;
    private int? _reportedBadSave;

    public BikeChoice(Catalogue catalogue, Progress progress, ILog log)
    {
        _catalogue = catalogue;
        _progress = progress;
        _log = log;
        Record = catalogue.Bike(0);
    }

    /// <summary>The equipped bike's index.</summary>
    public int Index { get; private set; }

    /// <summary>The equipped bike's record: hearts, gold per coin and power-up times of every ride.</summary>
    public BikeRecord Record { get; private set; }

    /// <summary>The bike last shown while browsing bikes; reported with each finished ride.</summary>
    public int Browsed { get; set; }

    /// <summary>Launch: rides use the saved bike, and the rider wears its skin and the saved helmet.</summary>
    public void EquipSaved(Player rider)
    {
        int index = SavedOrStarter();
        Index = index;
        Record = _catalogue.Bike(index);
        rider.Looks.SelectSkin(index);
        rider.Looks.UpdateHelmet();
    }

    /// <summary>
    /// An owned bike picked in the shop's list (which has saved it already): rides use it, the
    /// browser moves to it, and the rider wears its skin and the saved helmet.
    /// </summary>
    public void Equip(int index, Player rider)
    {
        Index = index;
        Browsed = index;
        Record = _catalogue.Bike(index);
        rider.Looks.SelectSkin(index);
        rider.Looks.UpdateHelmet();
    }

    /// <summary>The bike on the shop's arrow panel is ridden from now on and saved; the helmet stays.</summary>
    public void EquipBrowsed(Player rider)
    {
        Index = Browsed;
        Record = _catalogue.Bike(Index);
        rider.Looks.SelectSkin(Index);
        _progress.SelectBike(Index);
    }

    /// <summary>The saved bike index, or the starter's when the save names a bike the catalogue lacks.</summary>
    public int SavedOrStarter()
    {
        int index = _progress.SelectedBike;
        if (_catalogue.Contains(index))
        {
            return index;
        }

        // A save from a longer catalogue (or an edited one): ride the starter rather than fail, and
        // keep the saved value as it is. The shop asks again at each opening; one line says it.
        if (_reportedBadSave != index)
        {
            _reportedBadSave = index;
            _log.Write($"selectBike {index} is not in the catalogue; riding bike 0");
        }

        return 0;
    }
}
