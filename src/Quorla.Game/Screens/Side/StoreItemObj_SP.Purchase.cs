using Quorla.Game.Platform;

namespace Quorla.Game.Screens.Side;

// The purchase: log in, fetch the account's record, pay. Every way out unlocks the screen and hands the store back.
public sealed partial class StoreItemObj_SP
{
    private const float UncoverSeconds = 0.2f;

    private static ComSEPlayer Sounds => ComSEPlayer.Instance;

    public override void OnBuy(UIButton btn)
    {
        if (!Store.IsStandby)
        {
            return;
        }

        if (MyStatus == status.Lock)
        {
            Refuse();
        }
        else if (MyStatus == status.Sale)
        {
            Sounds.Play_Click();
            MyStatus = status.wait;
            BeginPurchase();
        }
    }

    private static void Tell(TextId message, Action closed)
    {
        PreloaderVux.UnlockScreen();
        UIMessage.Instance.ShowMessage(message.Text, skip: true, closed);
    }

    private static void RedrawStore()
    {
        Store.ItemReset();
        Store.GemGroupUpdate(Main_Store.GemCounter);
    }

    private void BeginPurchase()
    {
        if (!Phone.IsOnline)
        {
            Tell(Texts.NoNetwork, DrawState);
            return;
        }

        Store.StorePause();
        var accounts = Parse_AccountManager.Instance;
        accounts.CheckLogin(session => accounts.ParseLoginAuto(answer => OnLogIn(answer, wasLoggedIn: session == SessionState.Valid)));
    }

    private void OnLogIn(int answer, bool wasLoggedIn)
    {
        LoadPage.Instance.FadeOut(UncoverSeconds);
        if (answer != LoginResult.Ready)
        {
            Tell(Texts.ServerError, GiveUp);
        }
        else if (wasLoggedIn)
        {
            // Always fetched: the cached record may be stale, and one that a first reward has just made cannot pay.
            Parse_Tool.Instance.GetPropertyData(OnRecord);
        }
        else
        {
            // The account may own the item already, so the player looks again before paying.
            Sounds.Play_Unlocked2();
            Tell(Texts.SignInSucceeded, Store.StoreResume);
            RedrawStore();
        }
    }

    private void OnRecord(int lookup, Parse_PropertyData? record)
    {
        if (lookup != Lookup.Found)
        {
            Sounds.Play_Cancel();
            Tell(Texts.NotEnoughGems, GiveUp);
        }
        else if (record is null)
        {
            Fail(Texts.ServerError);
        }
        else if ((MyItemType == ItemType.SingleSong ? record.UnlockedSongs : record.UnlockedSPChart).Contains(ItemValue))
        {
            // Bought on another device, or here with the answer lost: it is not paid for twice.
            record.SyncToLocal();
            Complete();
        }
        else
        {
            Pay(record);
        }
    }

    private void Pay(Parse_PropertyData record)
    {
        Store.GemGroupUpdate(Main_Store.GemCounter);
        var canPay = MyItemType == ItemType.SingleSong
            ? record.BuySong(ItemValue, Price, WhenPaid(Complete))
            : record.BuySPChartCloud(ItemValue, Price, WhenPaid(() => Parse_Tool.Instance.GetPropertyData(OnChartReadBack)));
        if (!canPay)
        {
            Fail(Texts.NotEnoughGems);
        }
    }

    private Action<int, string?> WhenPaid(Action next) => (result, _) =>
    {
        if (result == SaveResult.Saved)
        {
            next();
        }
        else
        {
            Fail(Texts.ServerError);
        }
    };

    private void OnChartReadBack(int lookup, Parse_PropertyData? record)
    {
        record?.SyncToLocal();
        if (lookup == Lookup.Found)
        {
            Complete();
            return;
        }

        RedrawStore();
        Sounds.Play_Error();
        Tell(Texts.ServerError, () =>
        {
            Store.StoreResume();
            Store.OnBack();
        });
    }

    private void Complete()
    {
        Sounds.Play_Unlocked();
        RedrawStore();
        PreloaderVux.UnlockScreen();
        if (MyItemType == ItemType.SingleSong)
        {
            UI_MessageReward.Instance.ShowUnlockSong(Song!, Store.StoreResume);
        }
        else
        {
            UI_MessageReward.Instance.ShowUnlockSPChart(Song!, Store.StoreResume);
        }
    }

    private void Fail(TextId message)
    {
        Sounds.Play_Error();
        Tell(message, GiveUp);
    }

    /// <summary>The tile is on sale again, unless the purchase turned out to have arrived after all.</summary>
    private void GiveUp()
    {
        DrawState();
        Store.GemGroupUpdate(Main_Store.GemCounter);
        Store.StoreResume();
    }
}
