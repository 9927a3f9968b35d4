using UI;

namespace GameClient;

// Coins, diamonds and props. No change here saves by itself.
public sealed partial class GameModule
{
    public const int PROP_COST = 30;

    private const int StartingProps = 5;

    public int Coin { get; set; }

    public int Diamond { get; set; }

    public int Prop_RevokeNum { get; set; }

    public int Prop_MagicNum { get; set; }

    public int Prop_ShufflingNum { get; set; }

    public List<DiamondToCoinData> listDtoC { get; } =
    [
        new(50, 5, "Icon_Coin_1"),
        new(110, 10, "Icon_Coin_2"),
        new(230, 20, "Icon_Coin_3"),
        new(600, 50, "Icon_Coin_4"),
        new(1250, 100, "Icon_Coin_5"),
        new(2600, 200, "Icon_Coin_5"),
    ];

    public void AddCoin(int num)
    {
        Coin = Sum(Coin, num);
        AnnounceGain(LString.GAMECLIENT_GAMEMODULE_ADDCOIN, num);
    }

    public void AddDiamond(int num)
    {
        Diamond = Sum(Diamond, num);
        AnnounceGain(LString.GAMECLIENT_GAMEMODULE_ADDDIAMOND, num);
    }

    /// <summary>Adds coins or diamonds; the other currencies cannot be held.</summary>
    public void AddCurrency(CurrencyType type, int num)
    {
        if (type == CurrencyType.Coin)
        {
            AddCoin(num);
        }
        else if (type == CurrencyType.Diamond)
        {
            AddDiamond(num);
        }
    }

    /// <summary>Spends coins if there are enough, and tells whether it did.</summary>
    public bool UseCoin(int num)
    {
        if (Coin < num)
        {
            return false;
        }

        Coin -= num;
        EventOnRefreshCoinDiamond.Trigger();
        return true;
    }

    /// <summary>Spends diamonds if there are enough, and tells whether it did.</summary>
    public bool UseDiamond(int num)
    {
        if (Diamond < num)
        {
            return false;
        }

        Diamond -= num;
        EventOnRefreshCoinDiamond.Trigger();
        return true;
    }

    /// <summary>The stock of a prop, by its <see cref="PropType"/> code.</summary>
    public int PropCount(int type) => type switch
    {
        PropType.Revoke => Prop_RevokeNum,
        PropType.Magic => Prop_MagicNum,
        PropType.Shuffling => Prop_ShufflingNum,
        _ => 0,
    };

    /// <summary>Adds props, for coins when <paramref name="isCost"/>; false when the coins fall short.</summary>
    public bool BuyProp(int type, int num, bool isCost)
    {
        if (isCost && (num > Coin / PROP_COST || !UseCoin(num * PROP_COST)))
        {
            return false;
        }

        AddItem(type, num);
        return true;
    }

    /// <summary>Adds to the stock of a prop, free of charge.</summary>
    public void AddItem(int type, int num)
    {
        switch (type)
        {
            case PropType.Revoke:
                Prop_RevokeNum = Sum(Prop_RevokeNum, num);
                break;
            case PropType.Magic:
                Prop_MagicNum = Sum(Prop_MagicNum, num);
                break;
            case PropType.Shuffling:
                Prop_ShufflingNum = Sum(Prop_ShufflingNum, num);
                break;
        }

        EventOnRefreshPropNum.Trigger();
    }

    /// <summary>A count never wraps and never falls below nothing.</summary>
    private static int Sum(int count, int change) => (int)Math.Clamp((long)count + change, 0, int.MaxValue);

    private static void AnnounceGain(string key, int num)
    {
        CommonTip.Show(key.T(num));
        AudioManager.Ins?.SfxPlayer.Play(AudioManager.Ins.GetCoin);
        EventOnRefreshCoinDiamond.Trigger();
    }
}
