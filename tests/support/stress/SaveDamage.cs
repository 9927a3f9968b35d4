using GameClient;
using KestPlugin.Data.Json;
using UI;

namespace Trefoil.Support;

/// <summary>A full save with one member removed, mistyped or out of range.</summary>
/// <param name="Value">The JSON text in the member's place; null when it is removed.</param>
public sealed record SaveDamage(JObject Whole, string Path, string? Value)
{
    private const string Gap = "gap";

    /// <summary>The JSON reader refuses a whole text for this number: the save is kept aside and a new one begun.</summary>
    private const string Unreadable = "9223372036854775808";

    /// <summary>When the rating prompt was shown decides whether its pause is over.</summary>
    private static readonly (string Cause, string Effect) Dependent = ("ModGame/StampFirstPraise", "ModGame/IsFirstPraise");

    private static readonly string?[] Misfits = [null, "null", "\"text\"", "true", "7", "[1]", """{"1":[]}"""];

    private static readonly string[] Extremes =
    [
        "-1", "0.5", "101", "2147483647", "2147483648", "9223372036854775807", "-9223372036854775808", Unreadable,
        "99999999999999999999", "1e300", "-1e999",
    ];

    /// <summary>Every damage to every member.</summary>
    public static IEnumerable<SaveDamage> AllOf(JObject whole) =>
        from member in FullSave.Members(whole)
        from value in member.Value.Type == JType.Number ? Misfits.Concat(Extremes) : Misfits
        select new SaveDamage(whole, member.Path, value);

    /// <summary>Starts the game on this save and opens every page. Gives the fault, if there is one.</summary>
    public string? Try()
    {
        try
        {
            using var game = new GameHarness(new GameOptions { Save = Text(), BeforeBoot = ExpectRefusal });
            game.BeforeFrame = new GameWatch().Look;
            Client.Ins.Save();
            CheckTheRestIsKept(game);
            OpenEveryPage(game);
            game.Quit();
            return null;
        }
        catch (Exception error)
        {
            return $"With {this}: {(error is HarnessException ? error.Message : error)}";
        }
    }

    public override string ToString() => Value == null ? $"{Path} removed" : $"{Path} = {Value}";

    private static void OpenEveryPage(GameHarness game)
    {
        var client = Client.Ins;
        Open(() => MainBoard.Ins!.BtnOpenSelectLevel(), () => MainBoard.Ins!.BtnWallPaper());
        Open(DailySignDialog.Show, LuckyTurnDialog.Show, LuckyTurnUpgradeDialog.Show, RedeemCodeDialog.Show, PraiseDialog.Show);
        Open(AddCoinDialog.Show, AddDiamondDialog.Show, ShopDialog.Show, RemoveAdsDialog.Show);
        Open(() => WallpaperDialog.Show(client.Game.listWallpaperInfos[^1]));
        Open(() => client.Sign.Sign(isAdSign: true), () => client.LuckyTurn.GetReward(0));
        Open(() => MainBoard.Ins!.BtnPlay());
        Open(GamePauseDialog.Show, () => GameBoard.Ins!.BtnRule(), () => BuyPropDialog.Show(PropType.Magic));
        Open(GameFailedPreDialog.Show, GameFailedDialog.Show, client.Level.GameWin, GameWinDialog.Show);

        void Open(params Action[] screens)
        {
            Array.ForEach(screens, show => show());
            game.Stride(2);
            ModMenu.Ins.BackTo(ModMenu.Ins.Pages[0].First!.Value, destroy: true);
        }
    }

    private string Text()
    {
        var save = Whole.Copy();
        var names = Path.Split('/');
        var owner = names[..^1].Aggregate(save, (outer, name) => outer[name].AsObject());
        if (Value == null)
        {
            owner.Remove(names[^1]);
        }
        else
        {
            owner[names[^1]] = Gap;
        }

        // The value goes in as text, since some of them are more than the document model can hold.
        return save.ToString().Replace($"\"{Gap}\"", Value);
    }

    private void ExpectRefusal(GameHarness game)
    {
        if (Value == Unreadable)
        {
            game.ExpectError("The save is damaged and was moved");
        }
    }

    private void CheckTheRestIsKept(GameHarness game)
    {
        if (game.Errors.Any())
        {
            HarnessException.Require(File.ReadAllText($"{game.SavePath}.damaged") == Text(), "The save was not kept aside.");
            return;
        }

        var kept = FullSave.Members(game.ReadSave()).ToDictionary();
        foreach (var (path, value) in FullSave.Members(Whole).Where(member => member.Value is JValue))
        {
            if (!$"{path}/".StartsWith($"{Path}/", StringComparison.Ordinal)
                && (Path, path) != Dependent
                && $"{kept.GetValueOrDefault(path)}" != $"{value}")
            {
                throw new HarnessException($"{path} was lost too.");
            }
        }
    }
}
