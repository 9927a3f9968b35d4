using UI;

namespace GameClient;

// The three props. Each lowers its stock only when it does something.
public sealed partial class LevelModule
{
    public const int EXTRA_REVOKE_NUM = 3;
    public const int PROP_REVOKE_UNLOCK_LV = 5;
    public const int PROP_MAGIC_UNLOCK_LV = 15;
    public const int PROP_SHUFFLING_UNLOCK_LV = 20;

    /// <summary>False from a Magic until the next triple vanishes.</summary>
    public bool IsCanUseMagic { get; private set; } = true;

    /// <summary>The taps that can be undone, oldest first.</summary>
    public List<BlockItemCommand> listBlockItemCommand { get; } = [];

    private IEnumerable<List<BlockData>> FloorsFromTheTop => dicFloorsBlock.Values.Reverse();

    public void AddCommond(BlockItemCommand command) => listBlockItemCommand.Add(command);

    public void RemoveCommond(BlockItem item) => listBlockItemCommand.RemoveAll(command => command.Item == item);

    /// <summary>Puts the last tapped tile back on its floor. Null when there is none, or it is vanishing.</summary>
    public BlockItemCommand? Prop_Revoke(bool isUseProp)
    {
        if (listBlockItemCommand is not [.., { Item.IsInDestroy: false } command])
        {
            return null;
        }

        if (isUseProp)
        {
            Client.Ins.Game.Prop_RevokeNum--;
        }

        var tile = command.Item.data;
        listBlockItemCommand.Remove(command);
        listStoreBlockData.Remove(tile);
        dicFloorsBlock[tile.Floor].Add(tile);
        EventOnRefreshGameBoard.Trigger();
        return command;
    }

    /// <summary>The tiles of the board that complete a triple, for the caller to tap. Null when there are none to pull.</summary>
    public List<BlockData>? Prop_Magic()
    {
        var store = listStoreBlockData;
        var pulled = store switch
        {
            { Count: >= MAX_STORE_NUM } => null,
            { Count: MAX_STORE_NUM - 1 } => LastPairInStore() is { } paired ? SearchOtherBlock(paired, 1) : null,
            [] => DrawFromTopFloor() is { } drawn ? SearchOtherBlock(drawn, DESTROY_NUM) : null,
            [.., var before, var last] when before.Type == last.Type => SearchOtherBlock(last, 1),
            [.., var last] => SearchOtherBlock(last, 2),
        };

        // A tile that is flying back from an undo still counts as landed, and cannot be tapped yet.
        if (pulled == null || pulled.Exists(tile => tile.IsFlyEnd))
        {
            return null;
        }

        Client.Ins.Game.Prop_MagicNum--;
        IsCanUseMagic = false;
        return pulled;
    }

    /// <summary>Deals the kinds that are on the board anew among its tiles.</summary>
    public void Prop_Shuffling()
    {
        Client.Ins.Game.Prop_ShufflingNum--;
        var tiles = dicFloorsBlock.Values.SelectMany(floor => floor).ToList();
        var kinds = tiles.ConvertAll(tile => tile.Type);
        foreach (var tile in tiles)
        {
            var drawn = Dice.Range(0, kinds.Count);
            tile.Type = kinds[drawn];
            kinds.RemoveAt(drawn);
        }
    }

    private BlockData? LastPairInStore() =>
        listStoreBlockData.GroupBy(tile => tile.Type).LastOrDefault(kind => kind.Count() > 1)?.First();

    private BlockData? DrawFromTopFloor() =>
        FloorsFromTheTop.FirstOrDefault(floor => floor.Count > 0) is { } top ? top[Dice.Range(0, top.Count)] : null;

    /// <summary>That many board tiles of a tile's kind: itself if it is on the board, then the highest ones.</summary>
    private List<BlockData>? SearchOtherBlock(BlockData tile, int num)
    {
        var alike = FloorsFromTheTop.SelectMany(floor => floor).Where(other => other.Type == tile.Type);
        var found = alike.OrderBy(other => other != tile).Take(num).ToList();
        return found.Count == num ? found : null;
    }
}
