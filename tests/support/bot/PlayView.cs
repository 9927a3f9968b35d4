using GameClient;

namespace Trefoil.Support;

/// <summary>
/// A play as a player sees it: the store, the uncovered tiles and what lifting each of them would uncover.
/// It keeps its own lists, so tapping here leaves the game that it was read from as it is.
/// </summary>
public sealed class PlayView
{
    private readonly Dictionary<BlockData, Place> _places;
    private readonly BlockData[] _storeAtStart;
    private readonly List<BlockData> _store = [];
    private readonly List<BlockData> _uncovered = [];

    public PlayView(IEnumerable<BlockData> onFloors, IEnumerable<BlockData> store)
    {
        _places = onFloors.ToDictionary(tile => tile, tile => new Place(tile));
        _storeAtStart = [.. store];

        var byCell = _places.Values.ToDictionary(place => (place.Tile.Floor, place.Tile.X, place.Tile.Y));
        foreach (var (cell, place) in byCell)
        {
            foreach (var over in LevelRules.CellsOver(cell.Floor, cell.X, cell.Y).Where(byCell.ContainsKey))
            {
                byCell[over].Beneath = [.. byCell[over].Beneath, place];
                place.CoversAtStart++;
            }
        }

        Restart();
    }

    public IReadOnlyList<BlockData> Store => _store;

    public IReadOnlyList<BlockData> Uncovered => _uncovered;

    public bool IsWon => _uncovered.Count == 0 && _store.Count == 0;

    /// <summary>The tiles that only this one covers.</summary>
    public IReadOnlyList<BlockData> UncoveredBy(BlockData tile)
    {
        List<BlockData>? tiles = null;
        foreach (var place in _places[tile].Beneath)
        {
            if (place.Covers == 1)
            {
                (tiles ??= []).Add(place.Tile);
            }
        }

        return tiles ?? (IReadOnlyList<BlockData>)[];
    }

    /// <summary>Moves an uncovered tile to the store, where it lands at once.</summary>
    public void Tap(BlockData tile)
    {
        var slot = LevelRules.StoreSlot(_store, tile.Type);
        if (slot < 0 || !_uncovered.Remove(tile))
        {
            throw new InvalidOperationException($"The tile at {tile.X},{tile.Y} of floor {tile.Floor} cannot be tapped.");
        }

        _store.Insert(slot, tile);
        var first = slot + 1 - LevelRules.TripleSize;
        if (first >= 0 && _store[first].Type == tile.Type)
        {
            _store.RemoveRange(first, LevelRules.TripleSize);
        }

        foreach (var place in _places[tile].Beneath)
        {
            if (--place.Covers == 0)
            {
                _uncovered.Add(place.Tile);
            }
        }
    }

    /// <summary>Takes every tap back, which is much cheaper than a new view of the same tiles.</summary>
    public void Restart()
    {
        _store.Clear();
        _store.AddRange(_storeAtStart);
        _uncovered.Clear();
        foreach (var place in _places.Values)
        {
            place.Covers = place.CoversAtStart;
            if (place.Covers == 0)
            {
                _uncovered.Add(place.Tile);
            }
        }
    }

    /// <summary>A tile, the tiles that it covers, and how many cover it.</summary>
    private sealed class Place(BlockData tile)
    {
        public readonly BlockData Tile = tile;
        public Place[] Beneath = [];
        public int CoversAtStart;
        public int Covers;
    }
}
