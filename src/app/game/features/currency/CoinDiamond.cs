using GameClient;
using KestPlugin;

namespace UI;

/// <summary>The coin and diamond counters of a page, and the pictures that fly to them when the player gains some.</summary>
public sealed class CoinDiamond : Singleton<CoinDiamond>
{
    private const int FewestPictures = 3;
    private const int MostPictures = 9;

    private readonly List<Node> _inFlight = [];

    public required Label txtCoin { get; set; }

    public required Label txtDiamond { get; set; }

    public required Node trsCoin { get; set; }

    public required Node trsDiamond { get; set; }

    /// <summary>The effect template that was loaded last.</summary>
    public Template? goEff { get; private set; }

    /// <summary>Plays the fly effect from the middle of the screen, if the main menu is the page that is shown.</summary>
    public static void FlyOverMenu(CurrencyType type)
    {
        if (MainBoard.Ins != null)
        {
            Ins?.GetCurrencyEff(Vector3.Zero, type);
        }
    }

    public void BtnAddCoin() => AddCoinDialog.Show();

    public void BtnAddDiamond()
    {
        if (Client.Ins.Config.SupportIAP)
        {
            ShopDialog.Show();
        }
        else
        {
            AddDiamondDialog.Show();
        }
    }

    /// <summary>Sends a handful of coins or diamonds from a point of the world to their counter.</summary>
    public void GetCurrencyEff(Vector3 posSpawn, CurrencyType type)
    {
        var (path, target) = type == CurrencyType.Diamond ? ("Effect/Eff_Diamond", trsDiamond) : ("Effect/Eff_Coin", trsCoin);
        goEff = Assets.Load<Template>(path);
        if (goEff == null || !IsRunning)
        {
            return;
        }

        for (var left = Dice.Range(FewestPictures, MostPictures + 1); left > 0; left--)
        {
            StartRoutine(Fly(goEff.Instantiate(ModTip.Ins.Node), new CurrencyFlight(posSpawn, target.Position)));
        }
    }

    protected override void OnEnable()
    {
        // A page that is uncovered does not wake again, and its counter must take over from the one that has gone.
        BecomeIns();
        GameModule.EventOnRefreshCoinDiamond.Register(RefreshInfo);
        RefreshInfo(GameModule.EventOnRefreshCoinDiamond, []);
    }

    protected override void OnDisable()
    {
        GameModule.EventOnRefreshCoinDiamond.Remove(RefreshInfo);
        ClearPictures();
    }

    protected override void OnFrame()
    {
        // Pictures fly in game time, and would hang over a dialog that freezes the game for as long as it is open.
        if (Clock.Scale == 0)
        {
            ClearPictures();
        }
    }

    private void ClearPictures()
    {
        _inFlight.ForEach(static picture => picture.Destroy());
        _inFlight.Clear();
    }

    private void RefreshInfo(ClientEvent evt, object[] args)
    {
        txtCoin.Text = $"{Client.Ins.Game.Coin}";
        txtDiamond.Text = $"{Client.Ins.Game.Diamond}";
    }

    private IEnumerator<Wait> Fly(Node picture, CurrencyFlight flight)
    {
        _inFlight.Add(picture);
        var start = Clock.Time;
        while (picture.IsAlive && Clock.Time - start < CurrencyFlight.Seconds)
        {
            picture.Position = flight.At((float)(Clock.Time - start));
            yield return Wait.FixedStep;
        }

        _inFlight.Remove(picture);
        picture.Destroy();
    }
}
