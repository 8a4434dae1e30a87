using Quillmore.Game.Ui.Screens;

namespace Quillmore.Game.Economy.Shop;

/// <summary>The shop's list: an entry per bike of the catalogue, then the basic and the gold helmet, each refreshed from the save.</summary>
public sealed class ShopList
{
    private readonly ShopEntry[] _bikes;
    private readonly ShopEntry[] _helmets;
    private readonly Progress _progress;

    public ShopList(IReadOnlyList<ShopEntryWidgets> bikes, IReadOnlyList<ShopEntryWidgets> helmets, Catalogue catalogue, Progress progress)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        _progress = progress;
        _bikes = [.. bikes.Select((entry, index) => new ShopEntry(entry, index, ShopEntry.BadgeOf(catalogue.Bike(index))))];
        _helmets =
        [
            new ShopEntry(helmets[0], PrefKeys.BasicHelmet, ShopEntry.BadgeOfHelmet(PrefKeys.BasicHelmet)),
            new ShopEntry(helmets[1], PrefKeys.GoldHelmet, ShopEntry.BadgeOfHelmet(PrefKeys.GoldHelmet)),
        ];
        Entries = [.. _bikes, .. _helmets];
    }

    /// <summary>Every entry in list order: the bikes by index, then the helmets.</summary>
    public IReadOnlyList<ShopEntry> Entries { get; }

    public ShopEntry Bike(int index) => _bikes[index];

    /// <summary>The entry of helmet 101 or 102.</summary>
    public ShopEntry Helmet(int helmetId) => _helmets[helmetId - PrefKeys.BasicHelmet];

    /// <summary>The entry of a bike index or a helmet id, or null when the list has none.</summary>
    public ShopEntry? Find(int item)
    {
        foreach (ShopEntry entry in Entries)
        {
            if (entry.Item == item)
            {
                return entry;
            }
        }

        return null;
    }

    /// <summary>Every bike entry: unselected, owned or not, the equipped one marked (the mark shows only on an owned entry).</summary>
    public void RefreshBikes()
    {
        int equipped = _progress.SelectedBike;
        foreach (ShopEntry entry in _bikes)
        {
            Refresh(entry, equipped, _progress.OwnsBike(entry.Item));
        }
    }

    public void RefreshHelmets()
    {
        int worn = _progress.Helmet;
        foreach (ShopEntry entry in _helmets)
        {
            Refresh(entry, worn, _progress.OwnsHelmet(entry.Item));
        }
    }

    private static void Refresh(ShopEntry entry, int equipped, bool owned)
    {
        entry.ShowSelected(false);
        entry.ShowEquipped(entry.Item == equipped);
        entry.ShowOwned(owned);
        entry.ShowSelectionFor(owned);
    }
}
