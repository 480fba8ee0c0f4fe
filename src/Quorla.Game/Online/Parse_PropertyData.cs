using System.Text.Json;

namespace Quorla.Game.Online;

/// <summary>
/// The account's property record in memory: its gems, which exist nowhere else, and the content that it owns. The lists are handed out as
/// copies; every setter marks the record changed. Uploads answer a <see cref="SaveResult"/> and, on failure, the error's text.
/// </summary>
public sealed partial class Parse_PropertyData
{
    /// <summary>How often an upload is tried again on a fresh copy, should the server change the record again each time.</summary>
    private const int MostMerges = 3;

    private readonly Dictionary<string, List<int>> owned = PropertyFields.Lists.ToDictionary(key => key, _ => new List<int>());
    private readonly List<string> cupon = [];
    private readonly string userId = Parse_Tool.CurrentUser?.ObjectId ?? "";
    private int specialCoin;
    private bool gemHead;

    /// <summary>The server's changes to the record up to the moment it was read, which every upload states.</summary>
    private int serverChanges;

    /// <summary>What the record held when it was read, with the server's changes since that this copy knows: the rest are its own.</summary>
    private Holdings read = new(0, PropertyFields.Lists.ToDictionary(key => key, _ => new List<int>()));
    private bool readGemHead;

    /// <summary>For an account that has no record yet.</summary>
    public Parse_PropertyData() => isDirty = true;

    public Parse_PropertyData(ParseObject cloudData)
    {
        PropertyCloudData = cloudData;
        owned = PropertyFields.Lists.ToDictionary(key => key, cloudData.GetList<int>);
        cupon = cloudData.GetList<string>(PropertyFields.RedeemedCodes);
        specialCoin = cloudData.GetOrDefault(PropertyFields.Gems, 0);
        if (cloudData.TryGet(PropertyFields.GemHead, out bool hasGemHead))
        {
            GemHead = hasGemHead;
        }

        serverChanges = cloudData.GetOrDefault(PropertyFields.ServerChanges, 0);
        read = new(specialCoin, owned.ToDictionary(list => list.Key, list => list.Value.ToList()));
        readGemHead = gemHead;
    }

    /// <summary>The server object of the last record that was fetched; uploads write into it.</summary>
    public static ParseObject? PropertyCloudData { get; internal set; }

    /// <summary>Whether there are changes that the server has not confirmed.</summary>
    public bool isDirty { get; private set; }

    public List<int> UnlockedSongs { get => Ids(PropertyFields.Songs); set => SetIds(PropertyFields.Songs, value); }

    public List<int> UnlockedSongPacks { get => Ids(PropertyFields.SongPacks); set => SetIds(PropertyFields.SongPacks, value); }

    public List<int> UnlockedStories { get => Ids(PropertyFields.Stories); set => SetIds(PropertyFields.Stories, value); }

    /// <summary>One entry for each copy, without the five that everybody starts with.</summary>
    public List<int> UnlockedHeads { get => Ids(PropertyFields.Heads); set => SetIds(PropertyFields.Heads, value); }

    public List<int> UnlockedSPChart { get => Ids(PropertyFields.SPCharts); set => SetIds(PropertyFields.SPCharts, value); }

    public List<int> UnlockedRoles { get => Ids(PropertyFields.Roles); set => SetIds(PropertyFields.Roles, value); }

    public List<int> GiftpPackage { get => Ids(PropertyFields.GiftPackages); set => SetIds(PropertyFields.GiftPackages, value); }

    /// <summary>The shared codes already redeemed. Only the server writes them.</summary>
    public List<string> Cupon => [.. cupon];

    /// <summary>The gems.</summary>
    public int SpecialCoin { get => specialCoin; set => (specialCoin, isDirty) = (value, true); }

    /// <summary>Whether the special head for draws beyond the last copy has been granted.</summary>
    public bool GemHead { get => gemHead; set => (gemHead, isDirty) = (value, true); }

    public void AddUnlockedSongs(int Id, bool SyncRightNow, Action<int, string?>? callback = null) =>
        Add(PropertyFields.Songs, Id, SyncRightNow, callback);

    public void AddUnlockedSongPacks(int Id, bool SyncRightNow, Action<int, string?>? callback = null) =>
        Add(PropertyFields.SongPacks, Id, SyncRightNow, callback);

    public void AddUnlockedStories(int Id, bool SyncRightNow, Action<int, string?>? callback = null) =>
        Add(PropertyFields.Stories, Id, SyncRightNow, callback);

    public void AddUnlockedHeads(int Id, bool SyncRightNow, Action<int, string?>? callback = null) =>
        Add(PropertyFields.Heads, Id, SyncRightNow, callback);

    public void AddSPChart(int SongId, bool SyncRightNow, Action<int, string?>? callback = null) =>
        Add(PropertyFields.SPCharts, SongId, SyncRightNow, callback);

    public void AddUnlockedRoles(int ID, bool SyncRightNow, Action<int, string?>? callback = null) =>
        Add(PropertyFields.Roles, ID, SyncRightNow, callback);

    /// <summary>Uploads the whole record if it has changed.</summary>
    public void LocalBaseUpload(Action<int, string?>? callback = null) => Upload(Parse_Tool.Instance.savePlayerProperty, callback);

    /// <summary>As <see cref="LocalBaseUpload"/>, for an account that is known to have no record on the server.</summary>
    public void LocalBaseNewSave(Action<int, string?>? callback = null) => Upload(Parse_Tool.Instance.NewPlayerProperty, callback);

    /// <summary>Applies what the account owns to this device. Unlocks are added to the local ones; the head counts replace them.</summary>
    public void SyncToLocal()
    {
        foreach (var song in Parse_Tool.KnownSongs(UnlockedSongs).Where(song => !song.isUnlocked && song.UnlockType != UnlockTypes.Hidden))
        {
            song.UnlockSong();
        }

        if (UnlockedHeads is { Count: > 0 } heads)
        {
            PlayerData.ReplaceHeads(heads);
        }

        RoleLibData.CheckReward();
        SongLibData.EventSongCheck();
        PlayerData.FXUnlockCheck();
        Parse_Tool.KnownSongs(UnlockedSPChart).ForEach(song => song.UnlockSP());
        UnlockedRoles.ForEach(role => RoleLibData.CheckNewUnlock(role));
        Parse_Tool.KnownItems(StoreItemType.SongPack, UnlockedSongPacks).ForEach(pack => pack.ActivateEvent(restoring: true));
        Parse_Tool.KnownItems(StoreItemType.Story, UnlockedStories).ForEach(story => story.ActivateEvent(restoring: true));
        SongLibData.SortingDataLibReset();
        SongLibData.EventSongCheck();
    }

    /// <summary>Changes the gems or appends ids, and uploads. If that fails, this change alone is taken back.</summary>
    internal void Commit(Action<Parse_PropertyData> change, Action<int, string?>? callback)
    {
        var gemsBefore = specialCoin;
        var countsBefore = owned.ToDictionary(list => list.Key, list => list.Value.Count);
        change(this);
        var gemsAdded = specialCoin - gemsBefore;
        var idsAdded = owned.SelectMany(list => list.Value.Skip(countsBefore[list.Key]), (list, id) => (list.Key, Id: id)).ToList();

        var sent = HoldingsText();
        LocalBaseUpload((result, error) =>
        {
            if (result == SaveResult.Failed)
            {
                SpecialCoin -= gemsAdded;
                idsAdded.ForEach(added => owned[added.Key].Remove(added.Id));

                // The change may have reached the server all the same, with only its answer lost or as part of another upload.
                DoubtfulUpload.Remember(userId, sent, HoldingsText());
                if (Parse_Tool.ParsePlayerProperty == this)
                {
                    LocalBaseUpload();
                }
            }

            callback?.Invoke(result, error);
        });
    }

    /// <summary>For a record just fetched: takes back a change that is on the server although its caller was told it failed.</summary>
    internal void UndoDoubtfulUpload()
    {
        if (DoubtfulUpload.Behind(userId, HoldingsText(), PropertyCloudData?.UpdatedAt) is not { } upload)
        {
            DoubtfulUpload.ForgetAll(userId);
            return;
        }

        var restored = JsonSerializer.Deserialize<Holdings>(upload.Restored)!;
        SpecialCoin = restored.Gems;
        foreach (var (key, ids) in restored.Owned)
        {
            SetIds(key, ids);
        }

        LocalBaseUpload();
    }

    private string HoldingsText() => JsonSerializer.Serialize(new Holdings(specialCoin, owned));

    private List<int> Ids(string key) => [.. owned[key]];

    private void SetIds(string key, IEnumerable<int> ids) => (owned[key], isDirty) = ([.. ids], true);

    private void Append(string key, int id) => SetIds(key, owned[key].Append(id));

    private void Add(string key, int id, bool uploads, Action<int, string?>? callback)
    {
        Append(key, id);
        SyncToLocal();
        if (uploads)
        {
            LocalBaseUpload(callback);
        }
    }

    /// <summary>
    /// Makes a change that the server has just made to its record, as a head draw does, also in this copy: one more of the server's
    /// changes, which this copy's next upload does not count as its own.
    /// </summary>
    internal void Mirror(Action<Parse_PropertyData> change)
    {
        var (wasDirty, gemsBefore, gemHeadBefore) = (isDirty, specialCoin, gemHead);
        var before = owned.ToDictionary(list => list.Key, list => list.Value.ToList());
        change(this);
        var known = read.Owned.ToDictionary(list => list.Key, list => list.Value.ToList());
        foreach (var key in PropertyFields.Lists)
        {
            Redo(known[key], owned[key], before[key]);
        }

        read = new(read.Gems + specialCoin - gemsBefore, known);
        readGemHead = gemHead != gemHeadBefore ? gemHead : readGemHead;
        serverChanges++;
        isDirty = wasDirty;
    }

    /// <summary>
    /// Lays the changes that an older copy made since it was read over this one, which the server changed meanwhile: gems added or
    /// spent, ids added or taken away, the special head.
    /// </summary>
    private void TakeChangesOf(Parse_PropertyData older)
    {
        specialCoin += older.specialCoin - older.read.Gems;
        foreach (var key in PropertyFields.Lists)
        {
            Redo(owned[key], older.owned[key], older.read.Owned[key]);
        }

        if (older.gemHead != older.readGemHead)
        {
            gemHead = older.gemHead;
        }

        isDirty = true;
    }

    /// <summary>Makes in a list what turned <paramref name="before"/> into <paramref name="now"/>: each copy of an id counts, as heads do.</summary>
    private static void Redo(List<int> list, List<int> now, List<int> before)
    {
        Without(before, now).ForEach(id => list.Remove(id));
        list.AddRange(Without(now, before));

        static List<int> Without(List<int> ids, List<int> taken)
        {
            var left = ids.ToList();
            taken.ForEach(id => left.Remove(id));
            return left;
        }
    }

    /// <summary>
    /// After an upload that the server refused: if it has changed the record since this copy was read, which is why, this
    /// copy's own changes go onto the server's and that is uploaded. Otherwise, or after too many rounds, the failure stands.
    /// </summary>
    private void MergeAfterRefusal(int merges, Action<int, string?> failed, Action<int, string?>? callback) =>
        Parse_Tool.Instance.ReadOwnRecord(record =>
        {
            if (merges >= MostMerges || record is null || record.GetOrDefault(PropertyFields.ServerChanges, 0) == serverChanges)
            {
                failed(SaveResult.Failed, null);
                return;
            }

            var fresh = new Parse_PropertyData(record);
            fresh.TakeChangesOf(this);
            if (Parse_Tool.ParsePlayerProperty == this)
            {
                Parse_Tool.ParsePlayerProperty = fresh;
            }

            fresh.Upload(Parse_Tool.Instance.savePlayerProperty, callback, merges + 1);
        });

    private void Upload(
        Action<Dictionary<string, object>, Action<int, string?>> saveWithoutObject, Action<int, string?>? callback, int merges = 0)
    {
        if (!isDirty)
        {
            callback?.Invoke(SaveResult.NothingToSave, null);
            return;
        }

        var values = PropertyFields.Lists.ToDictionary(key => key, object (key) => Ids(key));
        values[PropertyFields.Gems] = specialCoin;
        values[PropertyFields.GemHead] = gemHead;
        values[PropertyFields.ServerChanges] = serverChanges;
        if (PropertyCloudData is not { } record)
        {
            saveWithoutObject(values, OnAnswer);
            return;
        }

        foreach (var (key, value) in values)
        {
            record[key] = value;
        }

        Parse_Tool.Instance.savePlayerProperty(record, OnAnswer);

        void OnAnswer(int result, string? error)
        {
            if (result == SaveResult.Failed && Parse_Tool.Instance.LastSaveRefused)
            {
                MergeAfterRefusal(merges, (_, _) => Answer(result, error), callback);
                return;
            }

            Answer(result, error);
        }

        void Answer(int result, string? error)
        {
            // Before the callback, whose own changes must stay marked.
            isDirty = result != SaveResult.Saved;
            if (!isDirty)
            {
                DoubtfulUpload.ForgetAll(userId);
            }

            callback?.Invoke(result, error);
        }
    }

    private sealed record Holdings(int Gems, Dictionary<string, List<int>> Owned);
}
