using Quorla.Backend.Schema;
using Quorla.Backend.Storage;
using Quorla.ParseClient;

namespace Quorla.Backend.Functions;

/// <summary>A user's gems and content while a function works on them. A user without a record gets one on saving.</summary>
internal sealed class PropertyRecord
{
    private readonly IRecordStore store;
    private readonly ParsePointer owner;
    private readonly ParseDocument? stored;
    private readonly Dictionary<string, object?> changes = [];

    private PropertyRecord(IRecordStore store, ParsePointer owner, ParseDocument? stored)
    {
        this.store = store;
        this.owner = owner;
        this.stored = stored;
    }

    /// <summary>The gems as loaded.</summary>
    public int Gems => stored?.GetOrDefault(Fields.Gems, 0) ?? 0;

    /// <summary>None when there is no such user, as when an operator mistypes an id.</summary>
    public static async Task<PropertyRecord?> FindAsync(IRecordStore store, ParsePointer owner)
    {
        var stored = await store.FirstAsync(new ParseCriteria(Classes.Property).Where(Fields.Owner, owner));
        var userExists = stored != null || await store.GetAsync(ParseNames.UserClass, owner.ObjectId) != null;
        return userExists ? new PropertyRecord(store, owner, stored) : null;
    }

    /// <summary>The record of an owner whose account is known to exist, as a search found it; none for a user who has no record.</summary>
    public static PropertyRecord Of(IRecordStore store, ParsePointer owner, ParseDocument? stored) => new(store, owner, stored);

    public static async Task<PropertyRecord> LoadAsync(IRecordStore store, ParsePointer owner) =>
        await FindAsync(store, owner) ?? throw FunctionCall.Refuse("There is no such user.");

    /// <summary>A list as loaded.</summary>
    public List<T> List<T>(string field) => stored?.GetList<T>(field) ?? [];

    public void AddGems(long gems) => Set(Fields.Gems, (int)Math.Min(Gems + gems, int.MaxValue));

    public void Append<T>(string field, IEnumerable<T> items) => Set(field, List<T>(field).Concat(items).ToList());

    public void Set(string field, object value) => changes[field] = value;

    /// <summary>Credits all of a reward but its coins, which are kept on the device.</summary>
    public void Credit(Reward reward)
    {
        AddGems(reward.Gems);
        Append(Fields.Heads, reward.Heads);
        Unlock(Fields.Songs, reward.Songs);
        Unlock(Fields.SongPacks, reward.SongPacks);
        Unlock(Fields.Stories, reward.Stories);
        Unlock(Fields.GiftPackages, reward.GiftPackages);
        Unlock(Fields.SPCharts, reward.SPCharts);
        Unlock(Fields.Roles, reward.Roles);
    }

    /// <summary>Saves the changes, and counts them as the server's, so that no client's copy from before them overwrites them.</summary>
    public Task SaveAsync()
    {
        if (stored == null)
        {
            Set(Fields.Owner, owner);
            Set(ParseNames.Acl, ParseAcl.OwnerOnly(owner.ObjectId));
        }

        Set(Fields.ServerChanges, (stored?.GetOrDefault(Fields.ServerChanges, 0) ?? 0) + 1);
        return store.SaveAsync(Classes.Property, stored, changes);
    }

    private void Unlock(string field, IEnumerable<int> ids) => Append(field, ids.Except(List<int>(field)));
}
