using Quillmore.Engine.Logging;
using Quillmore.Game.Rider;

namespace Quillmore.Game.Economy;

/// <summary>The bike the next ride uses, with its record, and the rider's look to match.</summary>
public sealed class BikeChoice
{
    private readonly Catalogue _catalogue;
    private readonly Progress _progress;
    private readonly ILog _log;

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
        int index = _progress.SelectedBike;
        if (!_catalogue.Contains(index))
        {
            // A save from a longer catalogue (or an edited one): ride the starter rather than fail.
            _log.Write($"selectBike {index} is not in the catalogue; riding bike 0");
            index = 0;
        }

        Index = index;
        Record = _catalogue.Bike(index);
        rider.Looks.SelectSkin(index);
        rider.Looks.UpdateHelmet();
    }
}
