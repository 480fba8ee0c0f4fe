using Quorla.Game.Platform;
using Quorla.Game.Story;

namespace Quorla.Game.Missions;

/// <summary>
/// Pays a mission's rewards and advances its progress, so that each reward arrives once however often a failed attempt is repeated.
/// What the account keeps is stored first, and remembered in the preferences until the advance succeeds. What the device keeps is given
/// after the advance.
/// </summary>
/// <param name="place">Names the stage or step that is being rewarded.</param>
/// <param name="advance">Moves the progress on the server, and answers whether it did.</param>
public sealed class RewardClerk(Func<string> place, Action<Action<bool>> advance)
{
    private const float OverlayFadeSeconds = 0.5f;

    /// <summary>Stores one thing in the account, and answers whether it did.</summary>
    private delegate void Deposit(Action<bool> stored);

    /// <summary>Whether the current place's rewards are stored while its progress has not moved yet.</summary>
    public bool HasRedeemed => Preferences.GetInt(DueKey(place()), -1) == 0;

    /// <summary>The heads of the last head reward. One that was paid in gems is listed as <see cref="HeadData.FirstSpecialID"/>.</summary>
    public List<int> Heads { get; } = [];

    /// <summary>
    /// The whole check after a won play: the network, the progress, the log-in, then <see cref="Pay"/>. It answers a
    /// <see cref="RewardAnswer"/> once, and leaves the screen locked for the caller to unlock.
    /// </summary>
    public void Claim(Action<Action<int>> checkProgress, IReadOnlyList<MissionReward> rewards, Action<int> answer)
    {
        if (!Phone.IsOnline)
        {
            UIMessage.Instance.ShowMessage(Texts.NoNetwork.Text, skip: true, () => answer(RewardAnswer.Failed));
            return;
        }

        checkProgress(progress =>
        {
            if (progress != RewardAnswer.Confirmed)
            {
                answer(progress);
                return;
            }

            PreloaderVux.LockScreen();
            Parse_AccountManager.Instance.ParseLoginAuto(OnLogin);
        });

        void OnLogin(int login)
        {
            LoadPage.Instance.FadeOut(OverlayFadeSeconds);
            if (login == LoginResult.Ready)
            {
                Pay(rewards, paid => answer(paid ? RewardAnswer.Confirmed : RewardAnswer.Failed));
            }
            else
            {
                answer(RewardAnswer.Failed);
            }
        }
    }

    /// <summary>Pays rewards of any kind and advances the progress once. After false, call again with the same rewards.</summary>
    public void Pay(IReadOnlyList<MissionReward> rewards, Action<bool> done) => Settle(rewards.SelectMany(DepositsOf), rewards, done);

    /// <summary>Draws heads for free, and advances the progress.</summary>
    /// <param name="beyondStock">How many more were won than remain to be drawn. Each is paid in gems.</param>
    public void PayHeads(int drawn, int beyondStock, Action<bool> done) => Settle([Draw(drawn, beyondStock), PayUndrawn], [], done);

    /// <summary>The preference that counts a place's outstanding deposits, from the first one made until the advance.</summary>
    private static string DueKey(string place) => $"RewardsDue-{place}";

    private static string HeadsKey(string place) => $"RewardHeads-{place}";

    private static void GiveOnDevice(MissionReward reward)
    {
        switch (reward.Kind)
        {
            case RewardKind.Coins:
                PlayerData.Coin += reward.Value;
                break;
            case RewardKind.MasterChart:
                SongLibData.Find(reward.Value)?.UnlockMaster();
                break;
            case RewardKind.Song when SongLibData.Find(reward.Value) is { isUnlocked: false, UnlockType: not UnlockTypes.Hidden } song:
                song.UnlockSong();
                SongLibData.SortingDataLibReset();
                break;
        }
    }

    private static Deposit ToRecord(Action<Parse_PropertyData> grant) => stored =>
    {
        // A failure is told in a toast that must be tapped, which the phone's busy indicator would prevent.
        PreloaderVux.UnlockScreen();
        LoadPage.Instance.ShowConnecting();
        Parse_Tool.Instance.GrantProperty(grant, succeeded =>
        {
            LoadPage.Instance.FadeOut(OverlayFadeSeconds);
            stored(succeeded);
        });
    };

    private static Deposit Gems(int amount) => ToRecord(record => record.SpecialCoin += amount);

    /// <param name="deposits">As many for a place at every attempt, since only the number of those left is remembered.</param>
    private void Settle(IEnumerable<Deposit> deposits, IEnumerable<MissionReward> afterwards, Action<bool> done)
    {
        var rewarded = place();
        var due = new Queue<Deposit>(deposits.TakeLast(Preferences.GetInt(DueKey(rewarded), int.MaxValue)));
        RecallHeads(rewarded);
        MakeNext();

        void MakeNext()
        {
            if (due.TryPeek(out var deposit))
            {
                deposit(OnDeposit);
            }
            else
            {
                advance(OnAdvance);
            }
        }

        void OnDeposit(bool stored)
        {
            if (stored)
            {
                due.Dequeue();
                Preferences.SetInt(DueKey(rewarded), due.Count);
                Preferences.SetString(HeadsKey(rewarded), string.Join(',', Heads));
                MakeNext();

                // Last, or a clerk whose advance answers at once would leave a note on disk that withholds its next reward.
                Preferences.Flush();
            }
            else
            {
                done(false);
            }
        }

        void OnAdvance(bool advanced)
        {
            if (advanced)
            {
                Preferences.Delete(DueKey(rewarded));
                Preferences.Delete(HeadsKey(rewarded));
                foreach (var reward in afterwards)
                {
                    GiveOnDevice(reward);
                }

                Preferences.Flush();
            }

            done(advanced);
        }
    }

    private IEnumerable<Deposit> DepositsOf(MissionReward reward) => reward.Kind switch
    {
        RewardKind.Gems => [Gems(reward.Value)],
        RewardKind.HeadDraws => [DrawFromStock(reward.Value), PayUndrawn],
        RewardKind.SpecialHead => [SpecialHead(reward.Value)],
        RewardKind.Role => [Owned(record => record.UnlockedRoles = [.. record.UnlockedRoles, reward.Value])],
        _ => [],
    };

    /// <summary>The stock is counted when the draw is made: an earlier reward or a bought draw may have lowered it.</summary>
    private Deposit DrawFromStock(int won) => stored =>
    {
        var drawn = Math.Min(won, Parse_Gacha.RemainHeads);
        Draw(drawn, won - drawn)(stored);
    };

    /// <summary>Follows every draw, and pays gems for the heads that it could not bring.</summary>
    private void PayUndrawn(Action<bool> stored)
    {
        var undrawn = Heads.Count(id => id == HeadData.FirstSpecialID);
        if (undrawn > 0)
        {
            Gems(undrawn * Parse_Gacha.HeadPrice)(stored);
        }
        else
        {
            stored(true);
        }
    }

    private Deposit SpecialHead(int id) => stored => Owned(record => record.UnlockedHeads = [.. record.UnlockedHeads, id])(succeeded =>
    {
        if (succeeded)
        {
            ListHeads([id]);
        }

        stored(succeeded);
    });

    /// <summary>Content reaches the device only once the account has it.</summary>
    private static Deposit Owned(Action<Parse_PropertyData> grant) => stored => ToRecord(grant)(succeeded =>
    {
        if (succeeded)
        {
            Parse_Tool.ParsePlayerProperty?.SyncToLocal();
        }

        stored(succeeded);
    });

    private Deposit Draw(int count, int beyondStock) => stored =>
    {
        PreloaderVux.UnlockScreen();
        Parse_Gacha.DrawAndKeep(count, headPrice: 0, overDraw: beyondStock > 0, (heads, _) =>
        {
            if (heads is not null)
            {
                ListHeads([.. heads, .. Enumerable.Repeat(HeadData.FirstSpecialID, beyondStock)]);
            }

            stored(heads is not null);
        });
    };

    /// <summary>Heads that an earlier attempt stored are still to be shown, and perhaps to be paid in gems.</summary>
    private void RecallHeads(string rewarded)
    {
        if (Preferences.Has(HeadsKey(rewarded)))
        {
            var ids = Preferences.GetString(HeadsKey(rewarded)).Split(',');
            ListHeads(ids.Select(text => int.TryParse(text, out var id) ? id : 0).Where(id => id > 0));
        }
    }

    private void ListHeads(IEnumerable<int> ids)
    {
        Heads.Clear();
        Heads.AddRange(ids);
    }
}
