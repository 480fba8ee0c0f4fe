namespace Quorla.Game.Online;

// The account's property record. Fetches answer a Lookup; saves answer a SaveResult and, on failure, the error's text.
public sealed partial class Parse_Tool
{
    private string? propertyOwner;
    private int propertyFetches;
    private bool propertyIsStale;
    private bool isSavingByOwner;

    /// <summary>The cached record of the logged-in user; none until it is fetched or created.</summary>
    public static Parse_PropertyData? ParsePlayerProperty { get; set; }

    /// <summary>The gem balance to show.</summary>
    public static int Gems => ParsePlayerProperty?.SpecialCoin ?? 0;

    /// <summary>
    /// Whether the server answered the last save of a record with a refusal, rather than the request being lost on the way: read as its
    /// answer is handled, on the main thread.
    /// </summary>
    internal bool LastSaveRefused { get; private set; }

    /// <summary>Whether the server's record may hold something that the cache lacks, which an upload would overwrite.</summary>
    internal bool PropertyMayDiffer => propertyIsStale;

    /// <summary>Fetches the user's record and makes it the cache. Without a record, or on failure, the cache stays.</summary>
    public void GetPropertyData(Action<int, Parse_PropertyData?>? callback = null)
    {
        propertyFetches++;
        FindOwnRecords((records, _) =>
        {
            propertyFetches--;
            propertyIsStale &= records is null;
            if (records is [var first, ..])
            {
                ParsePlayerProperty = new(first);
                ParsePlayerProperty.UndoDoubtfulUpload();
                callback?.Invoke(Lookup.Found, ParsePlayerProperty);
            }
            else
            {
                callback?.Invoke(records is null ? Lookup.Failed : Lookup.None, null);
            }
        });
    }

    /// <summary>As <see cref="GetPropertyData"/>, but a user without a record gets an empty one.</summary>
    public void GetPropertyData_New(Action<int, Parse_PropertyData?>? callback = null) => GetPropertyData((lookup, found) =>
    {
        if (lookup != Lookup.None)
        {
            callback?.Invoke(lookup, found);
            return;
        }

        var created = ParsePlayerProperty = new();
        created.LocalBaseUpload((result, _) =>
        {
            var failed = result == SaveResult.Failed;
            callback?.Invoke(failed ? Lookup.Failed : Lookup.Found, failed ? null : created);
        });
    });

    /// <summary>Creates a record from field names and values.</summary>
    public void NewPlayerProperty(Dictionary<string, object> propertyData, Action<int, string?>? callback) =>
        Run(SaveByOwner(propertyData, looksFirst: false, callback));

    /// <summary>Writes the given fields into the user's record, which is created if there is none.</summary>
    public void savePlayerProperty(Dictionary<string, object> propertyData, Action<int, string?>? callback) =>
        Run(SaveByOwner(propertyData, looksFirst: true, callback));

    public void savePlayerProperty(ParseObject propertyData, Action<int, string?>? callback)
    {
        var save = propertyData.SaveAsync();
        Await(save, saved =>
        {
            LastSaveRefused = save.Exception?.InnerException is ParseException
            {
                Code: not (ParseErrorCode.ConnectionFailed or ParseErrorCode.Timeout or ParseErrorCode.InternalServerError),
            };
            callback?.Invoke(saved ? SaveResult.Saved : SaveResult.Failed, saved ? null : ErrorOf(save));
        });
    }

    public void savePlayerProperty(ParseObject propertyData, Action<int> callback) =>
        savePlayerProperty(propertyData, (result, _) => callback(result));

    /// <summary>Answers how many records were found and sent for deletion, or -1.</summary>
    public void DeleteCloudProperty(Action<int>? callback) => FindOwnRecords((records, error) =>
    {
        if (records is not null)
        {
            foreach (var record in records)
            {
                _ = record.DeleteAsync();
            }

            ForgetProperty();
        }

        callback?.Invoke(records?.Count ?? Lookup.Failed);
    });

    /// <summary>Fetches the cached record's server object again. The model's own values stay.</summary>
    public void UpdateProperty(Action<bool>? callback)
    {
        if (ParsePlayerProperty is not null && Parse_PropertyData.PropertyCloudData is { } record)
        {
            Await(record.FetchAsync(), callback);
        }
        else
        {
            callback?.Invoke(false);
        }
    }

    /// <summary>Adds gems. False means that none were added.</summary>
    public void RedeemGem(int rewardSpCoin, Action<bool>? callback) =>
        UpdateParseUserData(_ => GrantProperty(record => record.SpecialCoin += rewardSpCoin, callback));

    /// <summary>Takes gems if there are enough. False means that none were taken.</summary>
    public void SpendGem(int Cost, Action<bool>? callback) =>
        UpdateParseUserData(_ => Run(ChangeProperty(record => record.SpecialCoin -= Cost, Cost, callback)));

    /// <summary>
    /// Adds gems or ids to the user's record, which is fetched or created first if need be, and uploads it. On failure the addition is
    /// taken back, so the caller may try again; if the record was cached, the player is told before the caller.
    /// </summary>
    public void GrantProperty(Action<Parse_PropertyData> grant, Action<bool>? callback) => Run(ChangeProperty(grant, null, callback));

    /// <summary>Notes that a server function may have changed the record, so that the next change starts from a fresh copy.</summary>
    internal void DistrustProperty() => propertyIsStale = true;

    /// <summary>After a function that changes the record has failed: it may have run all the same, with only its answer lost.</summary>
    internal void RecoverProperty(Action done)
    {
        DistrustProperty();
        GetPropertyData((_, record) =>
        {
            record?.SyncToLocal();
            done();
        });
    }

    /// <summary>The user's record as the server holds it now, without touching the cache; none without one or on failure.</summary>
    internal void ReadOwnRecord(Action<ParseObject?> answer) => FindOwnRecords((records, _) => answer(records is [var first, ..] ? first : null));

    private static void ForgetProperty() => (ParsePlayerProperty, Parse_PropertyData.PropertyCloudData) = (null, null);

    private void FindOwnRecords(Action<IReadOnlyList<ParseObject>?, string?> answer)
    {
        const string NoUser = "Nobody is logged in.";
        if (CurrentUser is not { } user)
        {
            answer(null, NoUser);
            return;
        }

        var find = Connection.Query(PropertyFields.ClassName).WhereEqualTo(PropertyFields.Owner, user).FindAsync();
        Await(find, found =>
        {
            var isSameUser = CurrentUser?.ObjectId == user.ObjectId;
            answer(found && isSameUser ? find.Result : null, !found ? ErrorOf(find) : isSameUser ? null : NoUser);
        });
    }

    /// <summary>One at a time, or two first saves would both find no record and make one each.</summary>
    private IEnumerator<Wait> SaveByOwner(Dictionary<string, object> values, bool looksFirst, Action<int, string?>? callback)
    {
        var user = CurrentUser;
        yield return Wait.Until(() => !isSavingByOwner);
        isSavingByOwner = true;
        if (looksFirst)
        {
            FindOwnRecords(Save);
        }
        else
        {
            Save([], null);
        }

        void Save(IReadOnlyList<ParseObject>? records, string? error)
        {
            if (records is null || user is null || CurrentUser?.ObjectId != user.ObjectId)
            {
                LastSaveRefused = false;
                Finish(SaveResult.Failed, error ?? "The user has logged out.");
                return;
            }

            var record = records.Count > 0 ? records[0] : NewRecord(user);
            foreach (var (key, value) in values)
            {
                record[key] = value;
            }

            savePlayerProperty(record, Finish);
        }

        void Finish(int result, string? error)
        {
            isSavingByOwner = false;
            callback?.Invoke(result, error);
        }
    }

    private static ParseObject NewRecord(ParseUser owner)
    {
        var record = Connection.NewObject(PropertyFields.ClassName);
        record.Acl = ParseAcl.OwnerOnly(owner);
        record[PropertyFields.Owner] = owner;
        return record;
    }

    /// <param name="cost">The gems that the record must hold; none for a grant, which may also create the record.</param>
    private IEnumerator<Wait> ChangeProperty(Action<Parse_PropertyData> change, int? cost, Action<bool>? callback)
    {
        // A fetch under way is about to replace the cache with a copy that knows nothing of this change.
        yield return Wait.Until(() => propertyFetches == 0);
        var wasCached = ParsePlayerProperty is not null;
        int? lookup = wasCached && !propertyIsStale ? Lookup.Found : null;
        if (lookup is null)
        {
            GetPropertyData((result, _) => lookup = result);
            yield return Wait.Until(() => lookup is not null && propertyFetches == 0);
        }

        if (lookup == Lookup.Failed || (cost is not null && (ParsePlayerProperty is null || Gems < cost)))
        {
            callback?.Invoke(false);
            yield break;
        }

        ParsePlayerProperty ??= new();
        ParsePlayerProperty.Commit(change, (result, _) =>
        {
            if (result == SaveResult.Failed && wasCached)
            {
                UIMessage.Instance.ShowMessage(Texts.ConnectionFailed.Text, skip: true, () => callback?.Invoke(false));
            }
            else
            {
                callback?.Invoke(result != SaveResult.Failed);
            }
        });
    }
}
