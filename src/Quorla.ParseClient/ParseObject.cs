namespace Quorla.ParseClient;

/// <summary>
/// The client's copy of a stored object: what the server last said, with the local edits laid over it. An edit shows at once, is sent by
/// the next save (again by the one after, should that fail) and is dropped by the next fetch. Safe to use while its requests run.
/// </summary>
public class ParseObject : ParseFields
{
    private readonly ParseConnection connection;
    private readonly Lock gate = new();
    private readonly List<FieldChange> changes = [];
    private ParseDocument confirmed = ParseDocument.Empty;
    private long changesMade;

    internal ParseObject(ParseConnection connection, string className)
    {
        this.connection = connection;
        ClassName = className;
    }

    public string ClassName { get; }

    /// <summary>None until the first save has succeeded.</summary>
    public string? ObjectId => Find(ParseNames.ObjectId) as string;

    /// <summary>In UTC.</summary>
    public DateTime? CreatedAt => Find(ParseNames.CreatedAt) as DateTime?;

    /// <summary>In UTC.</summary>
    public DateTime? UpdatedAt => Find(ParseNames.UpdatedAt) as DateTime? ?? CreatedAt;

    public ParseAcl? Acl
    {
        get => Find(ParseNames.Acl) as ParseAcl;
        set => Change(ParseNames.Acl, value);
    }

    /// <summary>A field's value, null when absent. A list is copied as it is set; an object is stored as a pointer to it.</summary>
    public object? this[string key]
    {
        get => Find(key);
        set => Change(key, value as ParseAcl ?? ParseJson.Copy(value));
    }

    public override object? Find(string key)
    {
        lock (gate)
        {
            var value = confirmed.Find(key);
            foreach (var change in changes)
            {
                value = change.Key == key ? change.ApplyTo(value) : value;
            }

            return value;
        }
    }

    /// <summary>Removes a field, whether or not it was ever set.</summary>
    public void Remove(string key) => Change(key, null);

    /// <summary>Drops a field's unsaved edits, so that no later save sends them.</summary>
    public void Revert(string key)
    {
        lock (gate)
        {
            changes.RemoveAll(change => change.Key == key);
        }
    }

    /// <summary>Adds to an int field on the server, where all clients' increments add up. An absent field counts as 0.</summary>
    public void Increment(string key, int amount = 1) => Change(key, amount, isIncrement: true);

    /// <exception cref="InvalidOperationException">The object has never been saved.</exception>
    public ParsePointer ToPointer() =>
        new(ClassName, ObjectId ?? throw new InvalidOperationException($"This {ClassName} is not saved yet."));

    /// <summary>Sends the edits made up to this call. Saves may overlap; a new object is created once.</summary>
    public Task SaveAsync()
    {
        var upTo = Interlocked.Read(ref changesMade);
        return connection.Enqueue(async exchange =>
        {
            var sent = MergeChanges(upTo);
            var body = sent.ToDictionary(change => change.Key, change => (object?)change.ToWire());
            var reply = ObjectId == null ? await exchange.SendAsync(HttpMethod.Post, ParseTransport.PathOf(ClassName), body)
                : sent.Count > 0 ? await exchange.SendAsync(HttpMethod.Put, Path(), body)
                : ParseDocument.Empty;

            lock (gate)
            {
                var saved = sent.Select(change => KeyValuePair.Create(change.Key, change.ApplyTo(confirmed.Find(change.Key))));
                Load(confirmed.With(saved).With(reply.Where(field => field.Value is not ParseDocument)), upTo);
            }

            // A new password ends the account's sessions, and the device that set it gets a new one in the answer.
            if (reply.Find(ParseNames.SessionToken) is string renewed && this is ParseUser user)
            {
                connection.TakeNewSession(user, renewed);
            }

            return this;
        });
    }

    /// <summary>Replaces this copy with the server's, dropping the unsaved edits made before this call.</summary>
    public Task FetchAsync()
    {
        var upTo = Interlocked.Read(ref changesMade);
        return connection.Enqueue(async exchange =>
        {
            Load(await exchange.SendAsync(HttpMethod.Get, Path()), upTo);
            return this;
        });
    }

    public Task DeleteAsync() => connection.Enqueue(exchange => exchange.SendAsync(HttpMethod.Delete, Path()));

    internal void Load(ParseDocument row, long settledUpTo = 0)
    {
        lock (gate)
        {
            confirmed = new ParseDocument(row.Where(field => field.Key is not (ParseNames.Password or ParseNames.SessionToken)));
            changes.RemoveAll(change => change.Number <= settledUpTo);
        }
    }

    private string Path() => ParseTransport.PathOf(ClassName, ObjectId ?? "");

    private void Change(string key, object? value, bool isIncrement = false)
    {
        lock (gate)
        {
            changes.Add(new FieldChange(++changesMade, key, value, isIncrement));
        }
    }

    private List<FieldChange> MergeChanges(long upTo)
    {
        lock (gate)
        {
            return changes
                .Where(change => change.Number <= upTo)
                .GroupBy(change => change.Key, (_, ofField) => ofField.Aggregate((earlier, later) => earlier.Then(later)))
                .ToList();
        }
    }
}
