namespace Quorla.Game.Content;

// What the player owns of the song.
public partial class SongData
{
    private const int BoughtWithCoins = 2;

    public bool isUnlocked { get; private set; }

    /// <summary>Whether there is a way to play the song: it is owned, free for now, or to be had for an advertisement.</summary>
    public bool IsOnOffer => isUnlocked || isAdsMode || isFreeSong;

    /// <summary>1 when the master chart is unlocked.</summary>
    public int MasterIsUnlock { get; set; }

    /// <summary>1 when the SP chart is unlocked.</summary>
    public int SPIsUnlock { get; set; }

    private string SongUnlockKey => $"S{SongID}Un";

    private string MasterUnlockKey => $"S{SongID}MUn";

    private string SPUnlockKey => $"S{SongID}SPUn";

    /// <summary>Sets <see cref="isUnlocked"/> without saving it.</summary>
    public void UnlockSet(bool unlocked) => isUnlocked = unlocked;

    /// <param name="reason">The caller's code for why; nothing depends on it.</param>
    public void UnlockSong(int reason = 0) => SaveSongUnlock(true);

    /// <summary>A free song stays unlocked.</summary>
    public void LockSong()
    {
        if (UnlockType != UnlockTypes.Free)
        {
            SaveSongUnlock(false);
        }
    }

    public void UnlockMaster()
    {
        MasterIsUnlock = 1;
        PlayerPrefsEncrypt.Save(MasterUnlockKey, MasterIsUnlock);
    }

    public void UnlockSP()
    {
        SPIsUnlock = 1;
        PlayerPrefsEncrypt.Save(SPUnlockKey, SPIsUnlock);
    }

    public void LockMaster()
    {
        MasterIsUnlock = 0;
        PlayerPrefsEncrypt.Save_Fast(MasterUnlockKey, MasterIsUnlock);
    }

    public void LockSP()
    {
        SPIsUnlock = 0;
        PlayerPrefsEncrypt.Save_Fast(SPUnlockKey, SPIsUnlock);
    }

    /// <summary>Buys the song unless it is owned. False, and nothing spent, when the coins do not suffice.</summary>
    public bool BuySongCheck() => isUnlocked || Buy(UnlockValue, () => UnlockSong(BoughtWithCoins));

    /// <summary>Buys the master chart unless it is owned. False, and nothing spent, when the coins do not suffice.</summary>
    public bool BuyMasterCheck() => MasterIsUnlock == 1 || Buy(MasterUnlockValue, UnlockMaster);

    private static bool Buy(int price, Action unlock)
    {
        if (!PlayerData.TryUseCoin(price))
        {
            return false;
        }

        unlock();
        return true;
    }

    private void SaveSongUnlock(bool unlocked)
    {
        isUnlocked = unlocked;
        PlayerPrefsEncrypt.Save(SongUnlockKey, unlocked);
    }

    private void LoadUnlocks()
    {
        MasterIsUnlock = PlayerPrefsEncrypt.Load(MasterUnlockKey, 0);
        SPIsUnlock = PlayerPrefsEncrypt.Load(SPUnlockKey, 0);
        isUnlocked = UnlockType == UnlockTypes.Free || PlayerPrefsEncrypt.Load(SongUnlockKey, false);
    }

    private void SaveUnlocks()
    {
        PlayerPrefsEncrypt.Save_Fast(MasterUnlockKey, MasterIsUnlock);
        PlayerPrefsEncrypt.Save_Fast(SPUnlockKey, SPIsUnlock);
        PlayerPrefsEncrypt.Save_Fast(SongUnlockKey, isUnlocked);
    }
}
