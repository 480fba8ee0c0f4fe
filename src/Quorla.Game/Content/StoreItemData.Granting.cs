/*
 * Hands a store item's content to the player and announces it. ActivateEvent stores what the
 * item's type calls for, unlocks its songs and, unless restoring, passes on to ShowRewardWindow.
 * That method gives coins a single window of their own, and shows the texts for other types one
 * after another. For coins only the notice happens here; no balance changes.
 */
namespace Quorla.Game.Content;

// Handing an item's content to the player.
public sealed partial class StoreItemData
{
    private const string GiftPackageKey = "GiftPackage";
    private const int StoryWithSongs = 10;
    private const float NoticeGuardSeconds = 0.5f;

    /// <summary>
    /// The flag's key ends in Itemvalue, so packages are told apart by that number. ActivateEvent
    /// writes the same key, and both must change together.
    /// </summary>
    public bool IsOwnedGiftPackage => Type == StoreItemType.GiftPackage && PlayerPrefsEncrypt.Load(GiftPackageKey + Itemvalue, false);

    /// <summary>
    /// Find gives null for an id outside the catalogue, and OfType drops it.
    /// </summary>
    private IEnumerable<SongData> Songs => SongIds.Select(SongLibData.Find).OfType<SongData>();

    private bool IsStoryWithSongs => Type == StoreItemType.Story && Itemvalue == StoryWithSongs;

    /// <summary>Grants a song pack, a story or a gift package.</summary>
    /// <param name="restoring">The player owned it before, and gets no notice.</param>
    public void ActivateEvent(bool restoring)
    {
        if (Type == StoreItemType.Story)
        {
            PlayerData.StoryToUnlock(Itemvalue);
            PlayerData.RoleUnlockedCheck();
        }
        else if (Type == StoreItemType.GiftPackage)
        {
            PlayerPrefsEncrypt.Save(GiftPackageKey + Itemvalue, true);
        }

        if (Type == StoreItemType.SongPack || IsStoryWithSongs)
        {
            // Withdrawn songs stay locked too, since the catalogue loads them as Hidden.
            foreach (var song in Songs.Where(song => !song.isUnlocked && song.UnlockType != UnlockTypes.Hidden))
            {
                song.UnlockSong();
            }
        }

        if (!restoring)
        {
            ShowRewardWindow(null, NoticeGuardSeconds, autoClose: false);
        }
    }

    /// <summary>Shows the item's reward notice and calls back when it closes; at once if the item has none.</summary>
    public void ShowRewardWindow(Action? callback, float delay, bool autoClose)
    {
        if (Type == StoreItemType.Coins)
        {
            ComSEPlayer.Instance.Play_Get();
            UI_MessageReward.Instance.ShowRewardCoin(Itemvalue, callback, delay, autoClose);
            return;
        }

        // Each window's callback is ShowNext, so a story with two songs gives three windows in
        // turn, and the caller's callback runs after the third.
        var notices = new Queue<string>(NoticeTexts());
        ShowNext();

        void ShowNext()
        {
            if (notices.TryDequeue(out var text))
            {
                ComSEPlayer.Instance.Play_Unlocked();
                UI_MessageReward.Instance.Show(text, ShowNext, delay, autoClose);
            }
            else
            {
                callback?.Invoke();
            }
        }
    }

    private IEnumerable<string> NoticeTexts() => Type switch
    {
        StoreItemType.SongPack => [$"{Title}\n{Texts.Unlock.Text}"],
        StoreItemType.Story =>
        [
            Texts.StoryUnlocked(Itemvalue)?.Text ?? "故事解鎖",
            .. Songs.Where(_ => IsStoryWithSongs).Select(song => $"{Texts.UnlockSong.Text}\n《{song.SongName}》"),
        ],
        StoreItemType.GiftPackage when Title.Length > 0 => [$"{Texts.Unlock.Text}\n{Title}"],
        _ => [],
    };
}
