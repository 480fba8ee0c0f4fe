/*
 * Runs the merge as a chain of callbacks. PropertySync uploads first, then settles the profile and
 * weekly progress on the user object, saves it, and fetches the property record for SyncProperty.
 * ParseLoginAuto reads initialPropertySynced to decide whether a merge is still due.
 */
using Quorla.Game.Platform;

namespace Quorla.Game.Online;

// Merging the account's records with this device after a log-in.
public sealed partial class Parse_AccountManager
{
    private const string FirstHead = "1";

    public bool initialPropertySynced { get; private set; }

    /// <summary>Pushes the coins, and pulls the nickname, the head, the weekly progress and the property. It always completes.</summary>
    public void PropertySync(Action? onCompelete)
    {
        // Set before the first request and not reset here, so a later ParseLoginAuto with a valid
        // session skips the merge whatever these requests answer.
        initialPropertySynced = true;
        Client.UpdateParseUserData(_ =>
        {
            if (Parse_Tool.CurrentUser is not { } user)
            {
                // Log-in callers wait in a list that is emptied only through this callback;
                // without it, later log-ins would queue behind them.
                onCompelete?.Invoke();
                return;
            }

            LimitedAdsManager.AdsRefreshCheckNet(null);
            SyncProfile(user);
            WeeklyMissionData.Reconcile(user);
            // Must follow the two calls above, whose changes to the user object it sends.
            Parse_Tool.SaveUser();
            Client.GetPropertyData((lookup, record) =>
            {
                SyncProperty(lookup, record);
                onCompelete?.Invoke();
            });
        });
    }

    /// <summary>Marks the special heads of the cached property record as owned on this device.</summary>
    public void CheckSpecialHead()
    {
        if (Parse_Tool.ParsePlayerProperty is not { } record)
        {
            return;
        }

        if (record.GemHead)
        {
            PlayerData.AddHead(HeadData.FirstSpecialID);
        }

        record.UnlockedHeads.FindAll(id => id > HeadData.NormalHeadCount).ForEach(PlayerData.AddHead);
    }

    private static void SyncProfile(ParseUser user)
    {
        user[UserFields.Coin] = PlayerData.Coin;
        if (user.Find(UserFields.Nickname) is string nickname)
        {
            StoredAccount.Nickname = nickname;
        }

        if (user.Find(UserFields.Head) is not string head)
        {
            // Only the account gets the default; the head chosen on this device stays.
            user[UserFields.Head] = FirstHead;
        }
        else if (int.TryParse(head, out var id))
        {
            // Special heads are placed right after the normal ones: if FirstSpecialID were 101 and
            // NormalHeadCount 20, id 103 would get position 23.
            var position = id < HeadData.FirstSpecialID ? id : id - HeadData.FirstSpecialID + HeadData.NormalHeadCount + 1;
            PlayerPrefsEncrypt.Save_Fast("CurrentHeadId", id);
            PlayerPrefsEncrypt.Save_Fast("CurrentHead", position);
        }
    }

    private void SyncProperty(int lookup, Parse_PropertyData? record)
    {
        if (record is not null)
        {
            record.SyncToLocal();
            CheckSpecialHead();
        }
        else if (lookup == Lookup.None && Device.Platform == DevicePlatform.IPhone && GameData.AreaVer == GameData.areaVer.Def
            && Parse_Tool.ParsePlayerProperty is null)
        {
            // A failed lookup does not lead here, since the server may then still hold a record.
            Parse_Tool.ParsePlayerProperty = new();
            Parse_Tool.ParsePlayerProperty.LocalBaseNewSave();
        }
    }
}
